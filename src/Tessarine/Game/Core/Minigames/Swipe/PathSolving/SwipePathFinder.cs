using System.Numerics;
using Game.Core.Minigames.Swipe.PathSolving;
using Halvix.Engine;
using Halvix.Engine.Physics;

namespace Game.Core.Minigames.Swipe;

/// <summary>Knows which cells of the puzzle are connected, and which of them a swipe passes through.</summary>
public sealed class SwipePathFinder : Component
{
    /// <summary>Cells of one row or column may be this far out of line through rounding.</summary>
    public const float IN_LINE = 1e-2f;

    private const float NEIGHBOUR_REACH = 1.5f;
    private const float HORIZONTAL_WEIGHT = 0.85f;

    private static readonly Vector2[] directions = [Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY, Vector2.UnitX];

    private readonly OrderedDictionary<Swipeable, Node> nodes = [];
    private readonly List<Node> candidates = [];

    public IReadOnlyList<Node> Nodes => nodes.Values;

    /// <summary>Where a cell rests, however it leans.</summary>
    public Vector2 PositionOf(Swipeable cell) => nodes[cell].Position;

    /// <summary>Finds the way to the farthest cell that can be reached inside the rectangle that the swipe spans.</summary>
    /// <param name="inputDelta">The swipe, in world units.</param>
    /// <param name="path">The cells from the current one to the new end, both included.</param>
    public bool TryGetPathToClosest(Swipeable current, Vector2 inputDelta, out IReadOnlyList<Swipeable> path)
    {
        var source = nodes[current];
        candidates.Clear();
        foreach (var node in nodes.Values)
        {
            var offset = node.Position - source.Position;
            if (Covers(inputDelta.X, offset.X * HORIZONTAL_WEIGHT) && Covers(inputDelta.Y, offset.Y))
            {
                candidates.Add(node);
            }
        }

        path = LeadsToCandidate(source) ? PathToFarthest(source) : [];
        return path.Count > 0;
    }

    protected override void OnStart()
    {
        foreach (var cell in GetComponentsInChildren<Swipeable>())
        {
            nodes.Add(cell, new Node(cell.Transform.Position, [], cell));
        }

        var byCollider = nodes.Values.ToDictionary(node => node.Swipeable.HitCollider);
        var hits = new RaycastHit2D[2];
        foreach (var node in nodes.Values)
        {
            foreach (var direction in directions)
            {
                // The first hit is the cell that the ray starts in; the second is its neighbour, or a wall.
                if (Physics2D.Raycast(node.Position, direction, NEIGHBOUR_REACH, hits) == hits.Length
                    && byCollider.TryGetValue(hits[1].Collider, out var neighbour))
                {
                    node.Connections.Add(neighbour);
                }
            }
        }
    }

    private static bool Covers(float swipe, float offset) =>
        Math.Abs(offset) < IN_LINE || (offset * swipe > 0 && Math.Abs(swipe) > Math.Abs(offset));

    // Spares the search in the many frames in which the swipe is too short, or pushes against a wall.
    private bool LeadsToCandidate(Node source)
    {
        foreach (var neighbour in source.Connections)
        {
            if (candidates.Contains(neighbour))
            {
                return true;
            }
        }

        return false;
    }

    private List<Swipeable> PathToFarthest(Node source)
    {
        var graph = candidates.ConvertAll(node => node with { Connections = node.Connections.FindAll(candidates.Contains) });
        var targets = graph.FindAll(node => node != source);

        // Farthest first, and of two as far the one that comes first, sorted by hand: the framework's sorts by a float
        // are not compiled ahead of time, and the first swipe would wait for the compiler.
        for (var i = 1; i < targets.Count; i++)
        {
            var target = targets[i];
            var at = i;
            for (; at > 0 && Reach(targets[at - 1]) < Reach(target); at--)
            {
                targets[at] = targets[at - 1];
            }

            targets[at] = target;
        }

        var solver = new DijkstraPathSolver();
        foreach (var target in targets)
        {
            if (solver.GetPath(graph, source, target) is { Count: > 0 } path)
            {
                return path.ConvertAll(node => node.Swipeable);
            }
        }

        return [];

        float Reach(Node node) => Vector2.DistanceSquared(node.Position, source.Position);
    }
}
