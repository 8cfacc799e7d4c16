/*
 * Checks how a swipe on a grid of cells becomes a path, first through SwipePathFinder and then
 * through DijkstraPathSolver on the finder's nodes. Cells are named by one letter, so Spell turns
 * a path into a string to compare. Both tests step the engine after adding the finder and before
 * they use its paths or nodes.
 */
using Game.Core.Minigames.Swipe;
using Game.Core.Minigames.Swipe.PathSolving;
using Halvix.Engine.Motion;
using Halvix.Engine.Physics;
using Halvix.Engine.UI;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.Minigames;

public sealed class SwipePathFinderTests : EngineTest
{
    /// <summary>
    /// x and y are the swipe's offset from the starting cell. From c, (1.1, -1.1) ends near h, and
    /// the path goes by g because a wall stands between c and d. From b, (9, -9) covers m too, but
    /// m is two units from l, so the path stops at l.
    /// </summary>
    [Theory]
    [InlineData('a', 2.1f, 0, "abc")]
    [InlineData('a', 0, -2.1f, "aei")]
    [InlineData('a', 2.1f, 0.01f, "abc")]
    [InlineData('a', 2.1f, -0.01f, "abc")]
    [InlineData('a', 9, 0, "abc")]
    [InlineData('a', 0.84f, 0, "")]
    [InlineData('a', 0.86f, 0, "ab")]
    [InlineData('a', 0, -0.99f, "")]
    [InlineData('a', 0, 0, "")]
    [InlineData('c', 9, 0, "")]
    [InlineData('c', 1.1f, -1.1f, "cgh")]
    [InlineData('k', -1.1f, 1.1f, "kgf")]
    [InlineData('b', 9, -9, "bcghl")]
    [InlineData('l', 9, 0, "")]
    public void A_swipe_leads_to_the_farthest_cell_that_it_covers_and_can_reach(char from, float x, float y, string expected)
    {
        // a b c|d
        // e f g h
        // i j k l   m
        var cells = "abcdefghijkl".Select((name, i) => Cell(name, i % 4, -(i / 4))).Append(Cell('m', 5, -2)).ToList();
        var finder = Add(new SwipePathFinder().Containing([.. cells, new BoxCollider2D().Sized(0.1f, 1).At(2.5f, 0)]));
        Engine.Step();

        var found = finder.TryGetPathToClosest(cells[from - 'a'], new Vector2(x, y), out var path);

        // An empty expectation asks for two things at once: the call answers false, and the path
        // it hands out is empty rather than null.
        Assert.Equal((expected != "", expected), (found, Spell(path)));
    }

    [Fact]
    public void The_order_of_the_cells_picks_the_way_even_when_it_is_not_the_shortest()
    {
        // a b c
        // z . d
        // y . e
        // x g f
        (char Name, int X, int Y)[] ring =
            [('a', 0, 0), ('b', 1, 0), ('c', 2, 0), ('d', 2, -1), ('e', 2, -2), ('f', 2, -3), ('g', 1, -3), ('x', 0, -3),
                ('y', 0, -2), ('z', 0, -1)];
        var finder = Add(new SwipePathFinder().Containing(ring.Select(cell => Cell(cell.Name, cell.X, cell.Y))));
        Engine.Step();

        // Node 0 is a and node 7 is x. By z and y the way takes 3 steps, yet the expected one
        // takes 7, so callers can't count on the shortest path.
        var path = new DijkstraPathSolver().GetPath([.. finder.Nodes], finder.Nodes[0], finder.Nodes[7]);

        Assert.Equal("abcdefgx", Spell(path.Select(node => node.Swipeable)));
    }

    private static string Spell(IEnumerable<Swipeable> path) => string.Concat(path.Select(cell => cell.SceneObject.Name));

    // Real rows and columns are in line only to within rounding.
    private static Swipeable Cell(char name, float x, float y) => new Swipeable { Animator = new Animator() }
        .With(new CircleCollider2D { Radius = 0.25f })
        .Named($"{name}")
        .At(x + (y * 1e-5f), y + (x * 1e-5f));
}
