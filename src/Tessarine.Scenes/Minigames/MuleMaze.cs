namespace Tessarine.Scenes.Minigames;

/// <summary>A street plan for Mule Express. Accounts stand on its even rows and columns; a gap between two is a wall.</summary>
/// <remarks>
/// The places are found with plain loops into arrays: framework generics over <see cref="Vector2"/> are not compiled
/// ahead of time, and the compiler would hold up the minigame's first frame for them.
/// </remarks>
internal sealed class MuleMaze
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

    private MuleMaze(string[] rows)
    {
        Accounts = Find(rows, (_, _, mark) => mark == 'S', (_, _, mark) => mark == 'o');
        Roads = Find(rows, (_, _, mark) => mark is '-' or '|');
        Walls = Find(rows, (x, y, mark) => mark == ' ' && (x + y) % 2 == 1);
    }

    /// <summary>The start comes first.</summary>
    public Vector2[] Accounts { get; }

    public Vector2[] Roads { get; }

    public Vector2[] Walls { get; }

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

    /// <returns>-1 where no road lies.</returns>
    public int IndexOfRoad(Vector2 place)
    {
        for (var i = 0; i < Roads.Length; i++)
        {
            if (Roads[i] == place)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first of the roads that lies nearest to a place.</summary>
    public Vector2 RoadNearest(Vector2 place)
    {
        var nearest = Roads[0];
        foreach (var road in Roads)
        {
            nearest = Vector2.Distance(road, place) < Vector2.Distance(nearest, place) ? road : nearest;
        }

        return nearest;
    }

    /// <summary>
    /// Places are counted from the middle of the maze, in steps from one account to the next. They come kind by kind, and
    /// row by row within a kind.
    /// </summary>
    private static Vector2[] Find(string[] rows, params Func<int, int, char, bool>[] kinds)
    {
        var count = 0;
        foreach (var matches in kinds)
        {
            Visit(matches, (_, _) => count++);
        }

        var found = new Vector2[count];
        count = 0;
        foreach (var matches in kinds)
        {
            Visit(matches, (x, y) => found[count++] = new Vector2(x - (WIDTH / 2), (HEIGHT / 2) - y) / 2);
        }

        return found;

        void Visit(Func<int, int, char, bool> matches, Action<int, int> visit)
        {
            for (var y = 0; y < HEIGHT; y++)
            {
                for (var x = 0; x < WIDTH; x++)
                {
                    if (matches(x, y, rows[y][x]))
                    {
                        visit(x, y);
                    }
                }
            }
        }
    }
}
