namespace Game.Core.Minigames.Swipe.PathSolving;

/// <summary>Finds a way through a graph of cells.</summary>
public interface IPathSolver
{
    /// <summary>The nodes from the source to the target, both included; none when there is no way.</summary>
    List<Node> GetPath(List<Node> graph, Node source, Node target);
}
