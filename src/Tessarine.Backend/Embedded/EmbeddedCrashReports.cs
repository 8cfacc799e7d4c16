/*
 * Stores uncaught exceptions as rows through the worker, but only while collection is enabled,
 * which it is not until the host sets it.
 */
namespace Tessarine.Backend.Embedded;

/// <summary>Keeps the latest crash reports in the database. Nothing leaves the device.</summary>
internal sealed class EmbeddedCrashReports(Worker worker, Database database, TimeProvider clock) : ICrashReports
{
    private const int REPORTS_KEPT = 20;
    private const int LONGEST_REPORT = 16_000;

    public bool IsCollectionEnabled { get; set; }

    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    public void ReportUncaught(Exception exception)
    {
        if (!IsCollectionEnabled)
        {
            return;
        }

        // Read now rather than on the worker, so the row has the time and fatal flag of the moment
        // of the report.
        var (time, isFatal, report) = (clock.GetUtcNow(), ReportUncaughtExceptionsAsFatal, exception.ToString());
        // The text is cut to its first 16,000 characters, and report 21 deletes report 1.
        worker.StartUnawaited("keep a crash report", () => database.Transact(connection => connection.Execute(
            """
            INSERT INTO crash_reports (time, fatal, report) VALUES (@p1, @p2, substr(@p3, 1, @p4));
            DELETE FROM crash_reports WHERE id <= last_insert_rowid() - @p5;
            """,
            time, isFatal, report, LONGEST_REPORT, REPORTS_KEPT)));
    }
}
