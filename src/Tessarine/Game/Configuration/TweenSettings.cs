/*
 * Carries default durations, distance and easing for two phases, the burst and the flight to the
 * icon, with scale, rotation and movement timed separately in each. The properties are init-only,
 * so a variant is made with an initialiser or a with expression.
 */
using Halvix.Engine.Motion;

namespace Game.Configuration;

/// <summary>The timing of the coins that burst out and then fly to their counter. Durations are in seconds.</summary>
public sealed record TweenSettings
{
    public float ExplosionScaleDuration { get; init; } = 0.3f;

    public float ExplosionRotateDuration { get; init; } = 0.3f;

    public float ExplosionMoveDuration { get; init; } = 0.4f;

    public float ExplosionDistance { get; init; } = 10;

    public EaseCurve ExplosionRotateTweenType { get; init; } = EaseCurve.EaseOutQuad;

    public EaseCurve ExplosionScaleTweenType { get; init; } = EaseCurve.EaseOutCubic;

    /// <summary>
    /// An ease-out-back curve runs past its end value before it settles, unlike the other defaults
    /// here.
    /// </summary>
    public EaseCurve ExplosionMoveTweenType { get; init; } = EaseCurve.EaseOutBack;

    public float MoveToIconScaleDuration { get; init; } = 0.8f;

    public float MoveToIconMoveDuration { get; init; } = 0.8f;

    public float MoveToIconRotateDuration { get; init; } = 0.3f;

    public EaseCurve MoveToIconRotateTweenType { get; init; } = EaseCurve.EaseOutQuad;

    public EaseCurve MoveToIconMoveTweenType { get; init; } = EaseCurve.EaseOutQuad;

    public EaseCurve MoveToIconScaleTweenType { get; init; } = EaseCurve.EaseOutQuad;
}
