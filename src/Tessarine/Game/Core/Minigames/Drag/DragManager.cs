/*
 * Runs the dragging from press to drop. Update picks up an unfinished draggable under the pointer,
 * feeds the trail's points to Carry, and sends the draggable home if the pointer is released while
 * it is still held. Carry moves it and places it as soon as it crosses a fitting slot, without
 * waiting for the release. Each placement takes a slot off DragSlots, and the empty list completes
 * the game unless completion is left to the scene.
 */
using System.Numerics;
using Game.Services.MinigameService;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Halvix.Engine.Physics;

namespace Game.Core.Minigames.Drag;

/// <summary>A minigame in which things are dragged into slots. It is won when no slot is left open.</summary>
public sealed class DragManager : MinigameManager
{
    private readonly PointerTrail trail = new();
    /// <summary>
    /// Null when nothing is held; a press picks something up only then.
    /// </summary>
    private Draggable? currentDraggable;

    /// <summary>The slots that are still open.</summary>
    public required List<BoxCollider> DragSlots { get; init; }

    /// <summary>Leaves it to the scene to call <see cref="CustomComplete"/>.</summary>
    public bool UsesCustomComplete { get; init; }

    public void CustomComplete() => Complete();

    /// <summary>
    /// Something held counts wherever the pointer is, since it may have left the draggable behind.
    /// </summary>
    public override bool LooksPressableAt(Vector2 screenPoint) =>
        currentDraggable is not null || FindAt<Draggable>(screenPoint) is { Finished: false };

    protected override void Update()
    {
        if (currentDraggable is null && Input.PointerPressed
            && FindAt<Draggable>(Input.PointerPosition) is { Finished: false } picked)
        {
            currentDraggable = picked;
            picked.PickUp();
        }

        // The trail is advanced even when nothing is held; Carry then ignores the points.
        foreach (var point in trail.Advance())
        {
            Carry(point);
        }

        // Comes after the carrying, so a draggable that reaches its slot in the frame of the
        // release is already let go and is not sent home.
        if (currentDraggable is not null && Input.PointerReleased)
        {
            Application.Device.Pulse(HapticStrength.Light);
            currentDraggable.CancelDrag();
            currentDraggable = null;
        }

        if (DragSlots.Count == 0 && !UsesCustomComplete)
        {
            Complete();
        }
    }

    private void Carry(Vector2 screenPoint)
    {
        if (currentDraggable is not { } held || !AcceptsInput)
        {
            return;
        }

        held.OnDrag(ScreenToMinigamePoint(screenPoint));
        if (FindSlot(held, ScreenToMinigameRay(screenPoint)) is not { } slot)
        {
            return;
        }

        Application.Device.Pulse(HapticStrength.Light);
        held.FinishDrag(slot.Transform.Position);
        // Letting go here makes Carry skip the points left in this frame, so one drag fills at
        // most one slot.
        currentDraggable = null;
        slot.GetComponent<DragSlot>()?.DragCompleted();
        DragSlots.Remove(slot);
        PlayProgressSound();
    }

    /// <summary>
    /// Returns the first fitting slot in list order. A draggable of shape 2 needs a slot whose
    /// DragSlot has shape 2; a slot without that component takes only draggables of ANY_SHAPE.
    /// </summary>
    private BoxCollider? FindSlot(Draggable held, Ray ray)
    {
        foreach (var slot in DragSlots)
        {
            if (slot.IsCrossedBy(ray)
                && (held.TargetShape == Draggable.ANY_SHAPE || held.TargetShape == slot.GetComponent<DragSlot>()?.TargetShape))
            {
                return slot;
            }
        }

        return null;
    }
}
