/*
 * Checks the texts shown for amounts and durations, both of which are cut and not rounded.
 */
using Game.Utility;

namespace Tessarine.Tests.Rules.Utility;

public sealed class FormatTests
{
    /// <summary>
    /// 1239 is 1.239K and becomes 1.23K, 1005 loses its trailing zeros, and 999,999 stays 999K
    /// instead of becoming 1M. Negative amounts are written out in full.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1005, "1K")]
    [InlineData(1239, "1.23K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_200_000, "1.2M")]
    [InlineData(100_000_000_000, "100B")]
    [InlineData(999_999_999_999_999, "999T")]
    [InlineData(1_000_000_000_000_000, "1Q")]
    [InlineData(long.MaxValue, "9.22Z")]
    [InlineData(-1234, "-1,234")]
    public void An_amount_keeps_its_three_leading_digits(long amount, string expected) =>
        Assert.Equal(expected, FormatUtility.TruncateValue(amount));

    /// <summary>
    /// Hours run past 24: 93,909 seconds are 26 hours, 5 minutes and 9 seconds.
    /// </summary>
    [Theory]
    [InlineData(59.9, "00:00:59")]
    [InlineData(93_909, "26:05:09")]
    public void A_duration_keeps_its_whole_days(double seconds, string expected) =>
        Assert.Equal(expected, FormatUtility.FormatTime(TimeSpan.FromSeconds(seconds)));
}
