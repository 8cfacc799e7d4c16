namespace Tessarine.Backend;

/// <summary>Takes note of named events. The caller is not told whether an event was kept.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}
