namespace Halvix.Engine.Physics;

/// <summary>A shape in its object's own space, which moves, turns and scales with it. It counts only while it is live.</summary>
public abstract class Collider : Component
{
    /// <summary>How far the shape's centre is from the centre of the transform's rectangle.</summary>
    public Vector2 Offset { get; set; }

    private protected Vector2 LocalCenter => Transform.Rect.Center + Offset;
}
