namespace Halvix.Engine.Motion;

/// <summary>The shapes of the easing curves.</summary>
public static class Easing
{
    private const float OVERSHOOT = 1.7f;

    /// <summary>How far along a movement is after the fraction <paramref name="t"/> of its time.</summary>
    public static float Evaluate(this EaseCurve curve, float t) => curve switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        EaseCurve.Linear => t,
        EaseCurve.EaseInQuad => t * t,
        EaseCurve.EaseOutQuad => t * (2 - t),
        EaseCurve.EaseInOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        EaseCurve.EaseInOutSine => (1 - float.CosPi(t)) / 2,
        EaseCurve.EaseOutCubic => 1 - MathF.Pow(1 - t, 3),
        EaseCurve.EaseInBack => WindUp(t),
        EaseCurve.EaseOutBack => 1 - WindUp(1 - t),
        EaseCurve.EaseOutElastic => 1 - (MathF.Pow(2, -10 * t) * float.CosPi(6.5f * t)),
        EaseCurve.EaseOutBounce => Bounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(curve), curve, "There is no such curve."),
    };

    private static float WindUp(float t) => t * t * (t + (OVERSHOOT * (t - 1)));

    // A fall of one unit of time, then three hops, each half as long as the one before.
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (apex, halfLength) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - (halfLength * halfLength) + ((time - apex) * (time - apex));
    }
}
