namespace Game.Core.Minigames.Swipe.PathSolving;

/// <summary>
/// A search in which every connection weighs 0, so the way it finds may not be the shortest. With no weights a node is
/// only reached or not, and the nearest node left is the first reached one in the graph's order, else the first of all.
/// </summary>
public sealed class DijkstraPathSolver : IPathSolver
{
    private readonly HashSet<Node> reached = [];
    private readonly Dictionary<Node, Node> prev = [];
    private readonly List<Node> q = [];

    public List<Node> GetPath(List<Node> graph, Node source, Node target)
    {
        reached.Clear();
        prev.Clear();
        q.Clear();
        q.AddRange(graph);
        reached.Add(source);
        while (Nearest() is { } nearest)
        {
            if (nearest == target && (prev.ContainsKey(nearest) || nearest == source))
            {
                return PathTo(nearest);
            }

            q.Remove(nearest);
            foreach (var neighbour in nearest.Connections)
            {
                if (q.Contains(neighbour) && reached.Contains(nearest) && reached.Add(neighbour))
                {
                    prev[neighbour] = nearest;
                }
            }
        }

        return [];
    }

    private Node? Nearest() => q.Find(reached.Contains) ?? q.FirstOrDefault();

    private List<Node> PathTo(Node end)
    {
        List<Node> path = [];
        for (var node = end; node is not null; node = prev.GetValueOrDefault(node))
        {
            path.Add(node);
        }

        path.Reverse();
        return path;
    }
}
