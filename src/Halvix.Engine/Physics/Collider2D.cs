using Halvix.Engine.Hosting;

namespace Halvix.Engine.Physics;

/// <summary>A shape in the plane, for rays along it and for bodies to meet.</summary>
public abstract class Collider2D : Collider
{
    /// <summary>A trigger lets bodies through and reports the contact; any other collider without a body is solid.</summary>
    public bool IsTrigger { get; init; }

    public int Layer { get; init; }

    /// <summary>Two colliders never meet when either ignores the other's layer.</summary>
    public int[] IgnoredLayers { get; init; } = [];

    internal Shape WorldShape => ShapeUnder(Transform.LocalToWorld);

    internal bool CanMeet(Collider2D other) =>
        other.SceneObject != SceneObject && !IgnoredLayers.Contains(other.Layer) && !other.IgnoredLayers.Contains(Layer);

    /// <summary>The shape in the world, for the object's matrix to the world.</summary>
    internal abstract Shape ShapeUnder(in Matrix3x2 toWorld);

    protected override void OnEnabled() => Runtime.Current.Physics.Colliders.Add(this);

    protected override void OnDisabled() => Runtime.Current.Physics.Remove(this);
}
