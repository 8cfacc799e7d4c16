namespace Halvix.Engine;

/// <summary>A sequence that runs across frames on a component, between the updates and the late updates.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private long waitingSinceFrame;
    private double dueTime;
    private bool isAdvancing;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>Ends the routine and runs its finally blocks. One that stops itself first goes on to its next wait.</summary>
    public void Stop()
    {
        var wasWaiting = IsRunning && !isAdvancing;
        IsRunning = false;
        if (wasWaiting)
        {
            Close();
        }
    }

    internal bool IsDue(long frame, double now) => IsRunning && frame > waitingSinceFrame && now >= dueTime;

    internal void Advance()
    {
        waitingSinceFrame = Time.Frame;
        isAdvancing = true;
        var isWaiting = TryStep();
        isAdvancing = false;
        if (!isWaiting || !IsRunning)
        {
            IsRunning = false;
            Close();
        }
    }

    private bool TryStep()
    {
        try
        {
            if (steps.MoveNext())
            {
                dueTime = Time.Now + steps.Current.Duration;
                return true;
            }
        }
        catch (Exception exception)
        {
            Log.Uncaught(exception);
        }

        return false;
    }

    private void Close() => Guard.Run(steps, static ended => ended.Dispose());
}
