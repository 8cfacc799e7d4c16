namespace Halvix.Engine.Physics;

/// <summary>A rectangle in the plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2? size;

    /// <summary>The size of the transform's rectangle, unless it is given one.</summary>
    public Vector2 Size
    {
        get => size ?? Transform.Size;
        set => size = value;
    }

    internal override Shape ShapeUnder(in Matrix3x2 toWorld) => Shape.Placed(toWorld, LocalCenter, Size / 2, 0);
}
