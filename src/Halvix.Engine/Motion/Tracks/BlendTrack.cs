namespace Halvix.Engine.Motion.Tracks;

/// <summary>Takes a value from what it is when the track begins to a target.</summary>
internal sealed class BlendTrack<T>(
    Func<T> read, Action<T> write, Func<T, T> targetFrom, Func<T, T, float, T> lerp, float duration, EaseCurve ease)
    : TimedTrack(duration)
    where T : struct
{
    private T from;
    private T to;

    protected override void Begin()
    {
        from = read();
        to = targetFrom(from);
    }

    protected override void Apply(float progress) => write(progress < 1 ? lerp(from, to, ease.Evaluate(progress)) : to);
}
