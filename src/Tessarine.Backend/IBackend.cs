namespace Tessarine.Backend;

/// <summary>
/// The services that the game asks of its backend. All are used from the frame thread, and every task that they return
/// completes inside a later <see cref="Pump"/>, failing with a <see cref="BackendException"/>.
/// </summary>
public interface IBackend : IDisposable
{
    string ProjectId { get; }

    IAccounts Accounts { get; }

    IGamesPlatform GamesPlatform { get; }

    IDocumentStore Documents { get; }

    IRemoteConfig RemoteConfig { get; }

    IAnalytics Analytics { get; }

    ICrashReports CrashReports { get; }

    /// <summary>Gets the backend ready, or logs and answers what stands in the way. May be asked again.</summary>
    Task<BackendStatus> CheckAndFixDependencies();

    /// <summary>Once a frame: completes the operations that have finished and sends off those started since.</summary>
    void Pump();

    /// <summary>Sends off what has been started and blocks until it is done. Completes no task.</summary>
    void WaitUntilIdle();
}
