namespace Game.Utility;

/// <summary>Turns the design data's single-precision durations into time spans of whole milliseconds.</summary>
public static class DurationUtility
{
    public static TimeSpan FromSeconds(float seconds) => Round((double)seconds * TimeSpan.MillisecondsPerSecond);

    public static TimeSpan FromHours(float hours) => Round((double)hours * TimeSpan.MillisecondsPerHour);

    private static TimeSpan Round(double milliseconds) =>
        TimeSpan.FromMilliseconds(Math.Round(milliseconds, MidpointRounding.AwayFromZero));
}
