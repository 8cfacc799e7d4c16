/*
 * Solves the swipe puzzle by recursion from the node where the manager starts. Explore swipes to
 * an unvisited neighbour, explores it and swipes back, so the next neighbour is tried from the
 * right node. Swipe checks each arrival.
 */
using Game.Core.Minigames.Swipe;
using Game.Core.Minigames.Swipe.PathSolving;

namespace Tessarine.Driver.Minigames;

/// <summary>Walks the path puzzle depth first, with one straight swipe a step, and backs out of dead ends.</summary>
internal static class MazeSolver
{
    private const float OVERSHOOT = 1.05f;

    public static void Solve(HeadlessEngine engine, SwipeManager manager)
    {
        var nodes = manager.RequireComponent<SwipePathFinder>().Nodes;
        HashSet<Node> visited = [];
        Explore(nodes.First(node => node.Swipeable == manager.StartSwipeable));

        void Explore(Node node)
        {
            visited.Add(node);
            // The filter runs as the loop advances, so neighbours reached meanwhile by a deeper
            // path are skipped.
            foreach (var next in node.Connections.Where(neighbour => !visited.Contains(neighbour)))
            {
                Swipe(node, next);
                Explore(next);
                Swipe(next, node);
            }
        }

        void Swipe(Node from, Node to)
        {
            if (manager.IsWon)
            {
                // After a win the recursion still unwinds, but sends no more input.
                return;
            }

            engine.Drag(
                manager.MinigameToScreenPoint(from.Position),
                manager.MinigameToScreenPoint(Vector2.Lerp(from.Position, to.Position, OVERSHOOT)));
            if (manager.StartSwipeable != to.Swipeable)
            {
                throw new InvalidOperationException($"A swipe from {from} did not end at {to}.");
            }
        }
    }
}
