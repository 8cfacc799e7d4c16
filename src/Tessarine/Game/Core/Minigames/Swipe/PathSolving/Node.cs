using System.Numerics;

namespace Game.Core.Minigames.Swipe.PathSolving;

/// <summary>A cell in the puzzle's graph. Nodes of one cell are equal, so a copy stands for the original.</summary>
public sealed record Node(Vector2 Position, List<Node> Connections, Swipeable Swipeable)
{
    public bool Equals(Node? other) => Swipeable == other?.Swipeable;

    public override int GetHashCode() => Swipeable.GetHashCode();

    // The generated text would follow the connections round in circles.
    public override string ToString() => $"Node at {Position}";
}
