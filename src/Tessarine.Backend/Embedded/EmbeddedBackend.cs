/*
 * Builds the parts of the backend around one worker and one database, which the parts that store
 * data share. Remote configuration reads from its own folder and gets only the worker. The host
 * calls Pump and WaitUntilIdle, which pass straight to the worker, and disposes the backend at the
 * end.
 */
using Microsoft.Extensions.Logging;

namespace Tessarine.Backend.Embedded;

/// <summary>The backend that needs no set-up: one SQLite file in the player's data folder, made on first use.</summary>
public sealed class EmbeddedBackend : IBackend
{
    private readonly ILogger logger;
    private readonly Database database;
    private readonly Worker worker;

    public EmbeddedBackend(EmbeddedBackendOptions options)
    {
        logger = options.Logger;
        database = new Database(options.DatabasePath);
        worker = new Worker(logger);

        // One object serves both as the games platform and as the place where accounts redeem
        // access codes.
        var profile = new LocalProfile(worker, database);
        GamesPlatform = profile;
        Accounts = new EmbeddedAccounts(worker, database, profile, options.PasswordHashIterations);
        // Takes the Accounts property, so it must come after the line that sets it.
        Documents = new EmbeddedDocumentStore(worker, database, Accounts);
        RemoteConfig = new FolderRemoteConfig(worker, options.RemoteConfigFolder);
        Analytics = new EmbeddedAnalytics(worker, database, options.Clock);
        CrashReports = new EmbeddedCrashReports(worker, database, options.Clock);
    }

    public string ProjectId => "tessarine-embedded";

    public IAccounts Accounts { get; }

    public IGamesPlatform GamesPlatform { get; }

    public IDocumentStore Documents { get; }

    public IRemoteConfig RemoteConfig { get; }

    public IAnalytics Analytics { get; }

    public ICrashReports CrashReports { get; }

    public async Task<BackendStatus> CheckAndFixDependencies()
    {
        try
        {
            // Empty work is enough: Transact opens and checks the file if it is not open yet. An
            // already open database is not checked again.
            return await worker.Start(() => database.Transact(_ => BackendStatus.Available));
        }
        catch (DatabaseException failure)
        {
            logger.LogError(failure, "{Problem}", failure.Message);
            return failure.Status;
        }
    }

    public void Pump() => worker.Pump();

    public void WaitUntilIdle() => worker.WaitUntilIdle();

    /// <summary>Finishes what has been started and closes the database.</summary>
    public void Dispose()
    {
        // The worker goes first, because Transact reopens a closed database for any work that
        // still runs.
        worker.Dispose();
        database.Dispose();
    }
}
