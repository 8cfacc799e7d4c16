namespace Halvix.Engine.Motion;

/// <summary>Plays one tween at a time. One that is replaced or stopped jumps to its end, so nothing is left half way.</summary>
public sealed class TweenSlot(Component owner)
{
    private Routine? playing;
    private int turn;

    public void Play(Tween tween)
    {
        Stop();
        var ownTurn = turn;
        var routine = owner.StartRoutine(tween.Run(endsWhenStopped: true));

        // Its first steps have run by now, and may already have replaced it.
        if (ownTurn == turn)
        {
            playing = routine;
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
