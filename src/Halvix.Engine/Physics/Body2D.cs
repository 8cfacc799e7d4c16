using Halvix.Engine.Hosting;

namespace Halvix.Engine.Physics;

/// <summary>Moves its object under gravity and impulses, in world units. It comes to rest when it is disabled.</summary>
public sealed class Body2D : Component
{
    public Vector2 Velocity { get; set; }

    public float Mass { get; init; } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>The fraction of its speed towards a solid collider with which it comes back.</summary>
    public float Bounciness { get; init; } = 0.3f;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    protected override void OnEnabled() => Runtime.Current.Physics.Bodies.Add(this);

    protected override void OnDisabled()
    {
        Velocity = default;
        Runtime.Current.Physics.Bodies.Remove(this);
    }
}
