/*
 * Pushes analytics events and crash reports past their limits, then reads what is left with SQL.
 * The logging calls are not awaited, so the tests rely on the close inside Sql to bring them into
 * the database.
 */
using Tessarine.Backend;

namespace Tessarine.Tests.Backend;

public sealed class TelemetryTests
{
    [Fact]
    public void Only_the_latest_analytics_events_are_kept()
    {
        using var backend = new TestBackend();
        for (var number = 1; number <= 1005; number++)
        {
            backend.Current.Analytics.LogEvent("tap", new AnalyticsParameter("number", number), new("on", "map"));
        }

        var kept = backend.Sql("SELECT name || parameters FROM analytics_events ORDER BY id");
        Assert.Equal(1000, kept.Count);
        Assert.Equal("""tap{"number":1005,"on":"map"}""", kept[^1]);
    }

    [Fact]
    public void Crashes_are_kept_only_while_collection_is_on_and_bounded_in_number_and_length()
    {
        using var backend = new TestBackend();
        var crashes = backend.Current.CrashReports;
        crashes.IsCollectionEnabled = crashes.ReportUncaughtExceptionsAsFatal = true;
        for (var number = 1; number <= 25; number++)
        {
            // The message alone is longer than 20,000 characters, so the report must be cut to
            // 16,000, keeping the start, where the number stands.
            crashes.ReportUncaught(new InvalidOperationException($"crash {number} {new string('x', 20_000)}"));
        }

        crashes.IsCollectionEnabled = false;
        crashes.ReportUncaught(new InvalidOperationException("unseen"));

        var kept = backend.Sql("SELECT report FROM crash_reports WHERE fatal ORDER BY id");
        Assert.Equal(20, kept.Count);
        // Finding crash 25 last also shows that "unseen", reported with collection off, was not
        // stored.
        Assert.Contains("crash 25", kept[^1]);
        Assert.Equal(16_000, kept[^1].Length);
    }
}
