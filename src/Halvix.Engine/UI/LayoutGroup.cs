namespace Halvix.Engine.UI;

/// <summary>Sizes and places an object's active children. Their local positions stay free, as offsets to animate.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    private readonly List<SceneObject> items = [];

    public float Spacing { get; init; }

    /// <summary>The room kept free at the left and right (x) and at the top and bottom (y).</summary>
    public Vector2 Padding { get; set => Reshape(ref field, value); }

    /// <summary>Where the children go when room is left: x from 0 (left) to 1 (right), y from 0 (bottom) to 1 (top).</summary>
    public Vector2 Alignment { get; set => Reshape(ref field, value); } = new(0.5f);

    float ILayoutContent.MeasureWidth() => MeasureWidth(Items()) + (Padding.X * 2);

    float ILayoutContent.MeasureHeight(float width) => MeasureHeight(Items(), width - (Padding.X * 2)) + (Padding.Y * 2);

    internal void PlaceChildren()
    {
        if (Enabled)
        {
            Place(Items(), Transform.Size - (Padding * 2));
        }
    }

    /// <summary>Gives a child its rectangle, measured from the bottom left corner of the room inside the padding.</summary>
    private protected void Put(SceneObject item, Vector2 corner, Vector2 size)
    {
        var transform = item.Transform;
        transform.AnchorMin = transform.AnchorMax = default;
        transform.SizeDelta = size;
        transform.LayoutOffset = Padding + corner + (size * transform.Pivot);
    }

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    private protected abstract float MeasureWidth(List<SceneObject> items);

    private protected abstract float MeasureHeight(List<SceneObject> items, float width);

    private protected abstract void Place(List<SceneObject> items, Vector2 room);

    protected override void OnEnabled() => SceneObject.InvalidateLayout();

    private void Reshape(ref Vector2 current, Vector2 value)
    {
        if (current != value)
        {
            current = value;
            Holder?.InvalidateLayout();
        }
    }

    private List<SceneObject> Items()
    {
        items.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.IsActive && !child.Transform.IgnoresLayout)
            {
                items.Add(child);
            }
        }

        return items;
    }
}
