namespace Halvix.Engine.Motion.Tracks;

/// <summary>One playing of a tween. A track that has ended is ready to play again.</summary>
internal abstract class Track
{
    public const float RUNNING = -1;

    /// <summary>Advancing by this much cuts a track short: it jumps to its end and leaves out its calls.</summary>
    public const float TO_THE_END = float.PositiveInfinity;

    /// <summary>Plays on, and answers the seconds left over after the end, or <see cref="RUNNING"/>.</summary>
    public abstract float Advance(float seconds);

    /// <summary>Whether, from where it is, it only loops or holds: a thing that idles or waits stands in its place.</summary>
    public virtual bool IsResting => false;

    /// <summary>Stops where it is, taking back only what was never meant to last.</summary>
    public virtual void Abandon()
    {
    }
}
