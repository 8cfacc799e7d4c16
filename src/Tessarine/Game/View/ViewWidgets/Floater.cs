/*
 * Adds a sine offset to the position recorded at the start, so movement never accumulates; at
 * Speed 2 a full swing takes 2π/2, about 3.14 seconds.
 */
using System.Numerics;
using Halvix.Engine;

namespace Game.View.ViewComponents;

/// <summary>Bobs a decoration up and down about where it started.</summary>
public sealed class Floater : Component
{
    private Vector2 startPosition;

    public required float Speed { get; init; }

    public required float Height { get; init; }

    protected override void OnStart() => startPosition = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = startPosition + new Vector2(0, Height * (float)Math.Sin(Time.Now * Speed));
}
