/*
 * Passes a slot's completion event on to the animator on the same object, listening only while
 * enabled; a slot filled in the meantime is not caught up on.
 */
using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Game.Core.Minigames.Drag;

/// <summary>Triggers its object's animator when a slot is filled.</summary>
public sealed class OnDragCompletedAnimator : Component
{
    public const string DRAG_COMPLETED_TRIGGER = "DragCompleted";

    public DragSlot? DragSlot { get; init; }

    /// <summary>
    /// The animator is looked up at each call, so it has to be there when the slot is filled.
    /// </summary>
    public void OnDragCompleted() => RequireComponent<Animator>().SetTrigger(DRAG_COMPLETED_TRIGGER);

    protected override void OnEnabled() => DragSlot?.OnDragCompleted += OnDragCompleted;

    protected override void OnDisabled() => DragSlot?.OnDragCompleted -= OnDragCompleted;
}
