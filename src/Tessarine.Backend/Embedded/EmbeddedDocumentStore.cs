/*
 * Keeps each document as one row, its fields as JSON text, and does the database work on the
 * worker's thread. Every public method builds a delegate and passes it through Guarded, which
 * swaps in a failing one when the path is not the current user's. Reads then run in a transaction
 * of their own, while writes join the batch that is open until the worker sends it off.
 */
using Microsoft.Data.Sqlite;

namespace Tessarine.Backend.Embedded;

/// <summary>Documents as rows of the database. A frame's writes share one transaction and one task.</summary>
internal sealed class EmbeddedDocumentStore(Worker worker, Database database, IAccounts accounts) : IDocumentStore
{
    private const string USERS = "users";

    private WriteBatch? batch;

    public Task Set(string collection, string id, IReadOnlyDictionary<string, object> fields)
    {
        // The JSON is written later, on the worker's thread, so the fields are copied now. A bool
        // array is cloned as well because the caller could still change its elements.
        var snapshot = fields.Select(field => field.Value is bool[] flags ? new(field.Key, flags.Clone()) : field).ToArray();
        return Write(Guarded(collection, id, connection => connection.Execute(
            "INSERT OR REPLACE INTO documents VALUES (@p1, @p2, @p3)", collection, id, FieldsJson.Write(snapshot))));
    }

    public Task Delete(string collection, string id) => Write(Guarded(collection, id, connection =>
        connection.Execute("DELETE FROM documents WHERE collection = @p1 AND id = @p2", collection, id)));

    public Task<Document?> Get(string collection, string id) => Read(Guarded(collection, id, connection => connection
        .Query("SELECT id, fields FROM documents WHERE collection = @p1 AND id = @p2", ReadDocument(collection), collection, id)
        .SingleOrDefault()));

    public Task<IReadOnlyList<Document>> GetAll(string collection) => Read(Guarded<IReadOnlyList<Document>>(
        collection,
        id: null,
        connection => connection.Query(
            "SELECT id, fields FROM documents WHERE collection = @p1 ORDER BY id", ReadDocument(collection), collection)));

    private static Func<SqliteDataReader, Document> ReadDocument(string collection) =>
        row => new(collection, row.GetString(0), FieldsJson.Read(collection, row.GetString(0), row.GetString(1)));

    /// <summary>The work itself when the path is the current user's own; otherwise work that fails.</summary>
    private Func<SqliteConnection, T> Guarded<T>(string collection, string? id, Func<SqliteConnection, T> work)
    {
        // With id "u1", the collection "users" belongs to u1, and so does "users/u1/currencies"
        // whatever the id. GetAll("users") has a null id, and "users/u1/" or a deeper path matches
        // no owner, so these are refused.
        var owner = collection.Split('/') switch
        {
            [USERS] => id,
            [USERS, var userId, not ""] => userId,
            _ => null,
        };
        // Ownership is judged when the call is made, but a refusal is thrown on the worker and so
        // arrives through the task. A refused write fails the task shared by its whole batch.
        return owner is not null && owner == accounts.CurrentUserId
            ? work
            : _ => throw new BackendException($"'{collection}/{id}' does not belong to a signed-in user.");
    }

    private Task<T> Read<T>(Func<SqliteConnection, T> query) => worker.Start(() => database.Transact(query));

    private Task Write(Func<SqliteConnection, int> write)
    {
        // A changed number means that the earlier batch has been sent, and its list may already be
        // in use on the worker's thread, so nothing more may be added to it.
        if (batch?.Number != worker.Batch)
        {
            List<Func<SqliteConnection, int>> writes = [];
            // The list is captured while empty and filled until the send. The batch holds the
            // queue place of its first write: after Set, Get, Set in one frame, the Get sees the
            // second Set.
            var committed = worker.Start(() => database.Transact(connection => writes.Sum(each => each(connection))));
            batch = new WriteBatch(worker.Batch, writes, committed);
        }

        batch.Writes.Add(write);
        return batch.Committed;
    }

    private sealed record WriteBatch(long Number, List<Func<SqliteConnection, int>> Writes, Task Committed);
}
