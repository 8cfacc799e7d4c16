/*
 * Records each event with its time and parameters as one row, written later by the worker without
 * the caller waiting.
 */
namespace Tessarine.Backend.Embedded;

/// <summary>Keeps the latest analytics events in the database. Nothing leaves the device.</summary>
internal sealed class EmbeddedAnalytics(Worker worker, Database database, TimeProvider clock) : IAnalytics
{
    private const int EVENTS_KEPT = 1000;

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var time = clock.GetUtcNow();
        // A span cannot be captured by the lambda below, so the parameters are copied first.
        var fields = parameters.ToArray().Select(parameter => KeyValuePair.Create(parameter.Name, parameter.Value));
        // Each insert trims the table: event 1001 deletes ids up to 1.
        worker.StartUnawaited("keep an analytics event", () => database.Transact(connection => connection.Execute(
            """
            INSERT INTO analytics_events (time, name, parameters) VALUES (@p1, @p2, @p3);
            DELETE FROM analytics_events WHERE id <= last_insert_rowid() - @p4;
            """,
            time, name, FieldsJson.Write(fields), EVENTS_KEPT)));
    }
}
