namespace Halvix.Engine.Motion.Tracks;

/// <summary>Plays a track again and again. Cut short, it ends with the round it is in.</summary>
internal sealed class LoopTrack(Track round) : Track
{
    public override float Advance(float seconds)
    {
        var left = round.Advance(seconds);

        // A round that takes no time plays once a frame, or the frame would never end.
        while (left != RUNNING && left < seconds)
        {
            seconds = left;
            left = round.Advance(seconds);
        }

        return seconds == TO_THE_END ? TO_THE_END : RUNNING;
    }

    public override bool IsResting => true;

    public override void Abandon() => round.Abandon();
}
