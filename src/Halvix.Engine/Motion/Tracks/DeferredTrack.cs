namespace Halvix.Engine.Motion.Tracks;

/// <summary>Plays a track that is made only when its turn comes.</summary>
internal sealed class DeferredTrack(Func<Track> create) : Track
{
    private Track? current;

    public override float Advance(float seconds)
    {
        var left = (current ??= create()).Advance(seconds);
        if (left != RUNNING)
        {
            current = null;
        }

        return left;
    }

    public override bool IsResting => current?.IsResting ?? false;

    public override void Abandon() => current?.Abandon();
}
