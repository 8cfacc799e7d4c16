/*
 * Places a layout group's items side by side, with widths settled for the whole row at once. Share
 * turns the available room into a Shares value, from which WidthOf gives each item's width. Height
 * measuring and placing both go through it, so heights are measured at the widths the items really
 * get.
 */
namespace Halvix.Engine.UI;

/// <summary>Lines children up from left to right. When room is short, those that fit their content give way.</summary>
public sealed class RowLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<SceneObject> items)
    {
        var width = Gaps(items.Count);
        foreach (var item in items)
        {
            width += Layout.PreferredWidth(item);
        }

        return width;
    }

    private protected override float MeasureHeight(List<SceneObject> items, float width)
    {
        var (shares, tallest) = (Share(items, width), 0f);
        foreach (var item in items)
        {
            tallest = Math.Max(tallest, Layout.PreferredHeight(item, shares.WidthOf(item)));
        }

        return tallest;
    }

    private protected override void Place(List<SceneObject> items, Vector2 room)
    {
        var shares = Share(items, room.X);
        // Spare is 0 when fillers or shrinking use up the difference, so alignment then has no
        // effect.
        var left = shares.Spare * Alignment.X;
        foreach (var item in items)
        {
            var width = shares.WidthOf(item);
            var height = item.Transform.HeightSizing == Sizing.Fill ? room.Y : Layout.PreferredHeight(item, width);
            Put(item, new Vector2(left, (room.Y - height) * Alignment.Y), new Vector2(width, height));
            left += width + Spacing;
        }
    }

    private Shares Share(List<SceneObject> items, float room)
    {
        var (spare, fitted, fillers) = (room - Gaps(items.Count), 0f, 0);
        foreach (var item in items)
        {
            var sizing = item.Transform.WidthSizing;
            var width = sizing == Sizing.Fill ? 0 : Layout.PreferredWidth(item);
            spare -= width;
            fitted += sizing == Sizing.Fit ? width : 0;
            fillers += sizing == Sizing.Fill ? 1 : 0;
        }

        // Too little room shrinks only the fitted items, and fillers get nothing. With room 100,
        // no spacing, a fixed 40 and a fitted 80, spare is -20 and the factor 0.75, so the fitted
        // item gets 60. The floor of 0.01 keeps the factor positive when fixed items alone
        // overflow the row.
        return spare < 0 && fitted > 0 ? new Shares(0, Math.Max(0.01f, 1 + (spare / fitted)), 0)
            : fillers > 0 ? new Shares(Math.Max(0, spare / fillers), 1, 0)
            : new Shares(0, 1, spare);
    }

    private readonly record struct Shares(float FillWidth, float FitFactor, float Spare)
    {
        public float WidthOf(SceneObject item) => item.Transform.WidthSizing switch
        {
            Sizing.Fill => FillWidth,
            Sizing.Fit => Layout.PreferredWidth(item) * FitFactor,
            _ => item.Transform.Size.X,
        };
    }
}
