namespace Tessarine.Backend;

/// <summary>Keeps reports of exceptions that nothing caught, once collection has been switched on.</summary>
public interface ICrashReports
{
    bool IsCollectionEnabled { get; set; }

    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>May be called from any thread. Before the process ends, call <see cref="IBackend.WaitUntilIdle"/>.</summary>
    void ReportUncaught(Exception exception);
}
