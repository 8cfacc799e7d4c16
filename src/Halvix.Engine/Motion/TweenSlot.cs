using Halvix.Engine.Motion.Tracks;

namespace Halvix.Engine.Motion;

/// <summary>Plays one tween at a time. One that is replaced or stopped jumps to its end, so nothing is left half way.</summary>
public sealed class TweenSlot(Component owner)
{
    private Routine? playing;
    private Track? track;
    private int turn;

    /// <summary>Whether its tween is still on the way to where it loops, holds or ends.</summary>
    public bool IsMoving => playing is { IsRunning: true } && track is { IsResting: false };

    public void Play(Tween tween)
    {
        Stop();
        var ownTurn = turn;
        var ownTrack = tween.CreateTrack();
        var routine = owner.StartRoutine(Tween.Run(ownTrack, endsWhenStopped: true));

        // Its first steps have run by now, and may already have replaced it.
        if (ownTurn == turn)
        {
            (playing, track) = (routine, ownTrack);
        }
        else
        {
            routine.Stop();
        }
    }

    public void Stop()
    {
        turn++;
        playing?.Stop();
    }
}
