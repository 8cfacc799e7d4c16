namespace Game.Core.Minigames.Swipe.PathSolving;

/// <summary>A search in which every connection weighs 0, so the way it finds may not be the shortest.</summary>
public sealed class DijkstraPathSolver : IPathSolver
{
    private readonly Dictionary<Node, float> dist = [];
    private readonly Dictionary<Node, Node> prev = [];
    private readonly List<Node> q = [];

    public List<Node> GetPath(List<Node> graph, Node source, Node target)
    {
        dist.Clear();
        prev.Clear();
        q.Clear();
        foreach (var node in graph)
        {
            dist[node] = float.PositiveInfinity;
            q.Add(node);
        }

        dist[source] = 0;
        while (q.MinBy(node => dist[node]) is { } nearest)
        {
            if (nearest == target && (prev.ContainsKey(nearest) || nearest == source))
            {
                return PathTo(nearest);
            }

            q.Remove(nearest);
            foreach (var neighbour in nearest.Connections)
            {
                if (q.Contains(neighbour) && dist[nearest] < dist[neighbour])
                {
                    dist[neighbour] = dist[nearest];
                    prev[neighbour] = nearest;
                }
            }
        }

        return [];
    }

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
