using System.Globalization;

namespace Game.Utility;

/// <summary>The short forms of amounts and durations shown on screen.</summary>
public static class FormatUtility
{
    private const string SUFFIXES = "KMBTQZ";

    /// <summary>Hours, minutes and seconds; the hours run on past 24.</summary>
    public static string FormatTime(TimeSpan timeSpan) => string.Create(
        CultureInfo.InvariantCulture, $"{(long)timeSpan.TotalHours:D2}:{timeSpan.Minutes:D2}:{timeSpan.Seconds:D2}");

    /// <summary>The three leading digits and a suffix, never rounded up: 1,239 is "1.23K".</summary>
    public static string TruncateValue(long value) => TruncateValueInSentence(value, CultureInfo.InvariantCulture);

    /// <summary>The same, with the decimals written as the sentence's language writes them.</summary>
    public static string TruncateValueInSentence(long value, IFormatProvider culture)
    {
        if (value < 1000)
        {
            return value.ToString("#,0", culture);
        }

        var droppedDigits = 0;
        for (; value >= 1000; value /= 10)
        {
            droppedDigits++;
        }

        var suffix = (droppedDigits - 1) / 3;
        var decimals = ((suffix + 1) * 3) - droppedDigits;
        return string.Create(culture, $"{value / Math.Pow(10, decimals):0.##}{SUFFIXES[suffix]}");
    }
}
