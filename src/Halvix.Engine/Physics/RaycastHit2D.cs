namespace Halvix.Engine.Physics;

/// <summary>A collider on a ray, and how far along the ray it begins.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, float Distance);
