namespace Halvix.Engine.Motion.Tracks;

/// <summary>A track of a fixed length. By itself it only waits.</summary>
internal class TimedTrack(float duration) : Track
{
    private float? elapsed;

    public sealed override float Advance(float seconds)
    {
        if (elapsed is null)
        {
            Begin();
        }

        var time = (elapsed ?? 0) + seconds;
        var hasEnded = time >= duration;
        elapsed = hasEnded ? null : time;
        Apply(hasEnded ? 1 : time / duration);
        return hasEnded ? time - duration : RUNNING;
    }

    /// <summary>A wait without end is a hold.</summary>
    public override bool IsResting => duration == float.MaxValue;

    protected virtual void Begin()
    {
    }

    protected virtual void Apply(float progress)
    {
    }
}
