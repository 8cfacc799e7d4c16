namespace Halvix.Engine.Physics;

/// <summary>A circle in the plane.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float? radius;

    /// <summary>That of the largest circle in the transform's rectangle, unless it is given one.</summary>
    public float Radius
    {
        get => radius ?? (Math.Min(Transform.Size.X, Transform.Size.Y) / 2);
        set => radius = value;
    }

    internal override Shape ShapeUnder(in Matrix3x2 toWorld) => Shape.Placed(toWorld, LocalCenter, default, Radius);
}
