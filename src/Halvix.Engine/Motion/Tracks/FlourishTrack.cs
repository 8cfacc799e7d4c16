namespace Halvix.Engine.Motion.Tracks;

/// <summary>Lays a passing movement over a transform. Several add up, and none leaves a trace.</summary>
internal sealed class FlourishTrack(Transform transform, Flourish peak, Func<float, float> wave, float duration)
    : TimedTrack(duration)
{
    private float strength;

    public override void Abandon() => SetStrength(0);

    protected override void Apply(float progress) => SetStrength(progress < 1 ? wave(progress) : 0);

    private void SetStrength(float value)
    {
        var sum = transform.Flourish.Plus(peak, value - strength);
        transform.Flourish = value == 0 && sum.IsRoundingError ? default : sum;
        strength = value;
    }
}
