namespace Halvix.Engine;

/// <summary>A line of sight straight into the scene through a world point. The default, the zero ray, hits nothing.</summary>
public readonly record struct Ray(Vector2 Point, bool IsValid);
