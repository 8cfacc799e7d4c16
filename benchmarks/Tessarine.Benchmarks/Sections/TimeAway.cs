using System.Diagnostics;

namespace Tessarine.Benchmarks.Sections;

/// <summary>How long the return after an absence takes, with its pay and the first frame of the screen that reports it.</summary>
internal static class TimeAway
{
    public static void Measure()
    {
        Report.Heading("Time away");
        using var game = LateGame.Launch();
        foreach (var (days, budget) in new[] { (30, 0.1), (365, 1) })
        {
            game.Run(1);
            var start = Stopwatch.GetTimestamp();
            game.Minimise(TimeSpan.FromDays(days));
            Report.Budget($"paying for {days} days", Stopwatch.GetElapsedTime(start).TotalSeconds, budget, "s");
            game.Tap("Close");
            game.BackToIdleMap();
        }
    }
}
