namespace Tessarine.Scenes.Minigames;

/// <summary>A street plan for Mule Express. Accounts stand on its even rows and columns; a gap between two is a wall.</summary>
internal sealed class MuleMaze(string[] rows)
{
    private const int WIDTH = 9;
    private const int HEIGHT = 7;

    /// <summary>Each can be driven from S without passing an account twice.</summary>
    private static readonly string[] Plans =
    [
        """
        S-o-o-o-o
                |
        o-o-o-o o
        |     | |
        o o-o-o o
        |       |
        o-o-o-o-o
        """,
        """
        S o-o-o-o
        | |     |
        o o o-o o
        | | | | |
        o o o o-o
        | | |
        o-o o-o-o
        """,
        """
        o-o-o-o-o
        |   |   |
        o-o S-o o
          |   | |
        o-o-o-o o
        |       |
        o-o-o-o-o
        """,
        """
        o-o-o o-o
        |   | | |
        o-o o-o o
          |     |
        S-o o-o o
        |   | | |
        o-o-o o-o
        """,
        """
        S-o-o o-o
            | | |
        o-o-o-o o
        | |     |
        o o-o-o o
        |       |
        o-o-o-o-o
        """,
        """
        S-o-o-o-o
        |       |
        o o-o-o-o
        | |
        o o-o-o-o
        |       |
        o-o-o-o-o
        """,
    ];

    /// <summary>The start comes first.</summary>
    public IEnumerable<Vector2> Accounts => Find((_, _, mark) => mark == 'S').Concat(Find((_, _, mark) => mark == 'o'));

    public IEnumerable<Vector2> Roads => Find((_, _, mark) => mark is '-' or '|');

    public IEnumerable<Vector2> Walls => Find((x, y, mark) => mark == ' ' && (x + y) % 2 == 1);

    /// <summary>One of the plans, mirrored at random.</summary>
    public static MuleMaze Pick()
    {
        var rows = Rng.Pick(Plans).ReplaceLineEndings("\n").Split('\n').Select(row => row.PadRight(WIDTH));
        rows = Rng.Value < 0.5f ? rows : rows.Reverse();
        rows = Rng.Value < 0.5f ? rows : rows.Select(row => string.Concat(row.Reverse()));
        return new MuleMaze([.. rows]);
    }

    /// <summary>Whether a road or wall lies between two accounts of one row, rather than of one column.</summary>
    public static bool IsWithinRow(Vector2 place) => float.IsInteger(place.Y - 0.5f);

    /// <summary>Places are counted from the middle of the maze, in steps from one account to the next.</summary>
    private IEnumerable<Vector2> Find(Func<int, int, char, bool> matches) =>
        from y in Enumerable.Range(0, HEIGHT)
        from x in Enumerable.Range(0, WIDTH)
        where matches(x, y, rows[y][x])
        select new Vector2(x - (WIDTH / 2), (HEIGHT / 2) - y) / 2;
}
