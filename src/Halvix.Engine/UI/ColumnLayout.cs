/*
 * Stacks a layout group's items downwards in a space where y grows upwards. The base class passes
 * in the active items and the room inside the padding. Height measuring and placing both settle an
 * item's width through WidthOf first, because its height can depend on that width.
 */
namespace Halvix.Engine.UI;

/// <summary>Stacks children from top to bottom.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<SceneObject> items)
    {
        var widest = 0f;
        foreach (var item in items)
        {
            widest = Math.Max(widest, Layout.PreferredWidth(item));
        }

        return widest;
    }

    private protected override float MeasureHeight(List<SceneObject> items, float width)
    {
        var height = Gaps(items.Count);
        foreach (var item in items)
        {
            height += Layout.PreferredHeight(item, WidthOf(item, width));
        }

        return height;
    }

    private protected override void Place(List<SceneObject> items, Vector2 room)
    {
        var (spare, fillers) = (room.Y - Gaps(items.Count), 0);
        foreach (var item in items)
        {
            fillers += Fills(item) ? 1 : 0;
            spare -= Fills(item) ? 0 : Layout.PreferredHeight(item, WidthOf(item, room.X));
        }

        // Fillers take up the spare height, so alignment counts only without them. With room 100,
        // spacing 10 and two items of 30, spare is 30; at Alignment.Y 0.5 the stack runs from 85
        // down to 15.
        var top = room.Y - (fillers > 0 ? 0 : spare * (1 - Alignment.Y));
        foreach (var item in items)
        {
            var width = WidthOf(item, room.X);
            var height = Fills(item) ? Math.Max(0, spare / fillers) : Layout.PreferredHeight(item, width);
            Put(item, new Vector2((room.X - width) * Alignment.X, top - height), new Vector2(width, height));
            top -= height + Spacing;
        }
    }

    private static bool Fills(SceneObject item) => item.Transform.HeightSizing == Sizing.Fill;

    /// <summary>
    /// A fixed width is kept even where it exceeds the room.
    /// </summary>
    private static float WidthOf(SceneObject item, float room) => item.Transform.WidthSizing switch
    {
        Sizing.Fill => room,
        Sizing.Fit => Math.Min(room, Layout.PreferredWidth(item)),
        _ => item.Transform.Size.X,
    };
}
