using Halvix.Engine.Hosting;

namespace Halvix.Engine.Physics;

/// <summary>A box that the pointer's ray can hit.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2? size;

    /// <summary>The size of the transform's rectangle, unless it is given one.</summary>
    public Vector2 Size
    {
        get => size ?? Transform.Size;
        set => size = value;
    }

    /// <summary>How far the box is from the viewer: a ray hits the smaller depth first.</summary>
    public float Depth { get; set; }

    /// <summary>The upright rectangle around the box, in the world.</summary>
    public Rect Bounds => LocalBox.Transformed(Transform.LocalToWorld);

    private Rect LocalBox => Rect.Around(LocalCenter, Size);

    /// <summary>Whether the ray crosses the <see cref="Bounds"/>, whatever lies in front of them.</summary>
    public bool IsCrossedBy(Ray ray) => ray.IsValid && Bounds.Contains(ray.Point);

    internal bool Contains(Vector2 point) => LocalBox.Contains(Transform.WorldToLocal(point));

    /// <summary>The same as <see cref="Contains"/> while the parent stays where it was placed.</summary>
    internal bool ContainsUnder(in ParentPlacement parent, Vector2 point)
    {
        Matrix3x2.Invert(Transform.LocalToWorldUnder(parent), out var inverse);
        return LocalBox.Contains(Vector2.Transform(point, inverse));
    }

    protected override void OnEnabled() => Runtime.Current.Physics.Boxes.Add(this);

    protected override void OnDisabled() => Runtime.Current.Physics.Boxes.Remove(this);
}
