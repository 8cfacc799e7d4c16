namespace Halvix.Engine.Hosting;

/// <summary>Tells a host that runs in real time how long each frame is and how long to rest after it.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan ShortestSleep = TimeSpan.FromSeconds(5);

    private readonly long origin = clock.GetTimestamp();
    private DateTimeOffset lastDate = clock.GetUtcNow();
    private TimeSpan lastStart;
    private TimeSpan due;

    private TimeSpan Now => clock.GetElapsedTime(origin);

    /// <summary>The time step in seconds, and whether the gap was so long that the machine must have slept.</summary>
    public (float DeltaTime, bool HasSlept) BeginFrame()
    {
        var (start, date) = (Now, clock.GetUtcNow());
        var gap = start - lastStart;

        // On some systems the steady clock stands still during sleep, and only the date shows the gap.
        var hasSlept = gap > ShortestSleep || date - lastDate > ShortestSleep;
        (lastStart, lastDate) = (start, date);
        return ((float)(gap < LongestStep ? gap : LongestStep).TotalSeconds, hasSlept);
    }

    /// <summary>
    /// The time left until the next frame. Oversleeping is made up for; a late frame is not, nor is a rest cut short, so
    /// that a frame after a slower one follows at the new rate at once.
    /// </summary>
    public TimeSpan EndFrame(int frameRate)
    {
        var (now, step) = (Now, TimeSpan.FromSeconds(1.0 / frameRate));
        due += step;
        due = due < now ? now : due > now + step ? now + step : due;
        return due - now;
    }
}
