namespace Halvix.Engine.Motion.Tracks;

/// <summary>Plays tracks one after another; the time that one leaves over goes to the next.</summary>
internal sealed class SequenceTrack(Track[] steps) : Track
{
    private int index;

    public override float Advance(float seconds)
    {
        for (; index < steps.Length; index++)
        {
            seconds = steps[index].Advance(seconds);
            if (seconds == RUNNING)
            {
                return RUNNING;
            }
        }

        index = 0;
        return seconds;
    }

    public override bool IsResting => steps.ElementAtOrDefault(index)?.IsResting ?? true;

    public override void Abandon() => steps.ElementAtOrDefault(index)?.Abandon();
}
