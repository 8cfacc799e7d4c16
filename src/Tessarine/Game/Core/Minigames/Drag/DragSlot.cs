using Halvix.Engine;

namespace Game.Core.Minigames.Drag;

/// <summary>Gives a slot its shape, and tells when the slot is filled.</summary>
public sealed class DragSlot : Component
{
    public event Action? OnDragCompleted;

    public int TargetShape { get; init; }

    public void DragCompleted() => OnDragCompleted?.Invoke();
}
