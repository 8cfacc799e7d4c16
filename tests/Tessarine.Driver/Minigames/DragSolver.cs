/*
 * Solves the drag puzzle through pointer input, one drag for each piece.
 */
using Game.Core.Minigames.Drag;

namespace Tessarine.Driver.Minigames;

/// <summary>Drags each piece to an open slot that fits it.</summary>
internal static class DragSolver
{
    public static void Solve(HeadlessEngine engine, DragManager manager)
    {
        foreach (var piece in manager.GetComponentsInChildren<Draggable>())
        {
            // DragSlots is read anew for each piece; an ANY_SHAPE piece takes the first slot, and
            // First throws when none fits.
            var slot = manager.DragSlots.First(open =>
                piece.TargetShape == Draggable.ANY_SHAPE || piece.TargetShape == open.GetComponent<DragSlot>()?.TargetShape);
            engine.Drag(manager.PointAt(piece), manager.PointAt(slot));
        }
    }
}
