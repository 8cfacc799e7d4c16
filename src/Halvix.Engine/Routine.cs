namespace Halvix.Engine;

/// <summary>A sequence that runs across frames on a component, between the updates and the late updates.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private long waitingSinceFrame;
    private double dueTime;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop() => IsRunning = false;

    internal bool IsDue(long frame, double now) => IsRunning && frame > waitingSinceFrame && now >= dueTime;

    internal void Advance()
    {
        waitingSinceFrame = Time.Frame;
        try
        {
            if (steps.MoveNext())
            {
                dueTime = Time.Now + steps.Current.Duration;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Uncaught(exception);
        }

        Stop();
    }
}
