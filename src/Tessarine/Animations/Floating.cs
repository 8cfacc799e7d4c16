using System.Numerics;
using Halvix.Engine;

namespace Animations;

/// <summary>
/// Bobs an object up and down about the place where it started, a whole unit at a time, so that between steps it holds
/// still and what it carries is not drawn again.
/// </summary>
public sealed class Floating : Component
{
    private Vector2 position;

    /// <summary>In radians a second.</summary>
    public float Freq { get; init; } = 20;

    /// <summary>How far it goes either way.</summary>
    public float Mag { get; init; } = 0.5f;

    protected override void OnStart() => position = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = position + (Transform.Up * MathF.Round((float)Math.Sin(Time.Now * Freq) * Mag));
}
