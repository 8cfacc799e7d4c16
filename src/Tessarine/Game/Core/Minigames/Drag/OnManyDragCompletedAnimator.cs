/*
 * Counts the completion events of its slots while it is enabled and sets the animator's trigger
 * when the count reaches the number of slots.
 */
using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Game.Core.Minigames.Drag;

/// <summary>Triggers its object's animator when the last of several slots is filled.</summary>
public sealed class OnManyDragCompletedAnimator : Component
{
    public const string DRAG_COMPLETED_TRIGGER = "DragCompleted";

    private int completeCount;

    public IReadOnlyList<DragSlot> DragSlots { get; init; } = [];

    public void OnDragCompleted()
    {
        // Tests for equality, so the trigger is set once: with three slots the third call sets it,
        // and a fourth would not.
        if (++completeCount == DragSlots.Count)
        {
            RequireComponent<Animator>().SetTrigger(DRAG_COMPLETED_TRIGGER);
        }
    }

    protected override void OnEnabled()
    {
        foreach (var slot in DragSlots)
        {
            slot.OnDragCompleted += OnDragCompleted;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var slot in DragSlots)
        {
            slot.OnDragCompleted -= OnDragCompleted;
        }
    }
}
