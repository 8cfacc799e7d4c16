using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tessarine.Backend.Embedded;

/// <summary>
/// The SQLite file, used by the worker thread alone. It is checked whenever it is opened and closed after any failure,
/// so the next operation finds it as somebody may have mended it. A file that exists is never replaced.
/// </summary>
internal sealed class Database(string path) : IDisposable
{
    private const int PAGE_SIZE = 4096;
    private const long SCHEMA_VERSION = 1;
    private const int NO_CHECKPOINT_ON_CLOSE = 1006;

    private static readonly string Schema = $"""
        PRAGMA page_size = {PAGE_SIZE};
        BEGIN;
        PRAGMA user_version = {SCHEMA_VERSION};
        CREATE TABLE profile (id TEXT NOT NULL);
        CREATE TABLE email_hashing (salt BLOB NOT NULL, iterations INTEGER NOT NULL);
        CREATE TABLE accounts (
            user_id TEXT PRIMARY KEY, profile_id TEXT UNIQUE, email_hash BLOB UNIQUE,
            password_hash BLOB, salt BLOB, iterations INTEGER) WITHOUT ROWID;
        CREATE TABLE documents (collection TEXT, id TEXT, fields TEXT NOT NULL, PRIMARY KEY (collection, id)) WITHOUT ROWID;
        CREATE TABLE analytics_events (id INTEGER PRIMARY KEY, time TEXT NOT NULL, name TEXT NOT NULL, parameters TEXT NOT NULL);
        CREATE TABLE crash_reports (id INTEGER PRIMARY KEY, time TEXT NOT NULL, fatal INTEGER NOT NULL, report TEXT NOT NULL);
        COMMIT;
        """;

    private SqliteConnection? connection;

    private string LogPath => path + "-wal";

    public T Transact<T>(Func<SqliteConnection, T> work)
    {
        try
        {
            var open = connection ?? Open();
            using var transaction = open.BeginTransaction();
            var result = work(open);
            transaction.Commit();
            return result;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException
            or InvalidDataException)
        {
            Abandon();
            throw new DatabaseException(Diagnose(failure), path, failure);
        }
        catch (UnreadableDocumentException)
        {
            // Closed, the file can be mended while the game waits, and the next try reads it afresh.
            Abandon();
            throw;
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private static SqliteConnection Connect(string file, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString());

    private static BackendStatus Diagnose(Exception failure) => failure switch
    {
        SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED } => BackendStatus.Locked,
        SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR } => BackendStatus.Damaged,
        InvalidDataException => BackendStatus.Damaged,
        _ => BackendStatus.Unwritable,
    };

    private SqliteConnection Open()
    {
        if (!File.Exists(path))
        {
            Create();
        }

        // SQLite takes an empty file for a new database, and reads the missing end of a page as zeros.
        var length = new FileInfo(path).Length;
        if (length < PAGE_SIZE || (length % PAGE_SIZE != 0 && !File.Exists(LogPath)))
        {
            throw new InvalidDataException("The file is truncated.");
        }

        connection = Connect(path, SqliteOpenMode.ReadWrite);
        connection.Open();
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw new UnauthorizedAccessException("The file is read-only.");
        }

        // The lock is kept until the game closes: two running games would mix their records in one save.
        connection.Execute("PRAGMA locking_mode = EXCLUSIVE");
        if (connection.Scalar("PRAGMA user_version") is not SCHEMA_VERSION)
        {
            throw new InvalidDataException("The file is not a database of this version of the game.");
        }

        if (connection.Scalar("PRAGMA integrity_check(1)") is not "ok" and var finding)
        {
            throw new InvalidDataException($"The integrity check found: {finding}");
        }

        connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA secure_delete = ON");
        return connection;
    }

    /// <summary>Builds the file under another name, so that a kill cannot leave half a database under the real one.</summary>
    private void Create()
    {
        var draftPath = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Delete(draftPath);
        try
        {
            using var draft = Connect(draftPath, SqliteOpenMode.ReadWriteCreate);
            draft.Open();
            draft.Execute("PRAGMA journal_mode = MEMORY");
            draft.Execute(Schema);
        }
        catch
        {
            // A draft that could not be finished, on a full disk say, would only be in the way.
            File.Delete(draftPath);
            throw;
        }

        // The log of a database that has been removed would be replayed into the new one.
        File.Delete(LogPath);
        File.Move(draftPath, path);
    }

    /// <summary>Closes without folding the write-ahead log into a file that may be damaged.</summary>
    private void Abandon()
    {
        if (connection?.Handle is { } handle)
        {
            raw.sqlite3_db_config(handle, NO_CHECKPOINT_ON_CLOSE, 1, out _);
        }

        Dispose();
    }
}
