namespace Halvix.Engine.Motion.Tracks;

/// <summary>Does one thing and takes no time.</summary>
internal sealed class InstantTrack(Action action, bool runsWhenCutShort) : Track
{
    public override float Advance(float seconds)
    {
        if (runsWhenCutShort || seconds != TO_THE_END)
        {
            action();
        }

        return seconds;
    }
}
