using System.Collections;
using Game.Services.AuthenticationService;
using Halvix.Engine;
using Tessarine.Backend;
using Tessarine.Models;

namespace Game.Services.SaveService.Firestore;

/// <summary>Writes one collection of the player's record, leaving out the documents that are as it last wrote them.</summary>
public abstract class BaseFirestoreDocumentHandler(IDocumentStore documents, IAuthenticationService authenticationService)
{
    private readonly Dictionary<string, OrderedDictionary<string, object>> writeCache = [];

    public abstract string CollectionName { get; }

    /// <summary>Takes the record's documents as written, without writing them.</summary>
    public void InitializeCache(User user)
    {
        foreach (var (id, fields) in GetDocuments(user))
        {
            writeCache[id] = fields;
        }
    }

    public void ClearCache() => writeCache.Clear();

    /// <summary>Starts the writes of the documents that changed; the task tells how they went.</summary>
    public Task SetValues(User user)
    {
        HashSet<Task> writes = [];
        foreach (var (id, fields) in GetDocuments(user))
        {
            if (!writeCache.TryGetValue(id, out var written) || !AreEqual(written, fields))
            {
                writeCache[id] = fields;
                writes.Add(SetValue(id, fields));
            }
        }

        return Task.WhenAll(writes);
    }

    /// <summary>Sets the player's root document, which holds no part of the record.</summary>
    public Task SetDocumentValue(IReadOnlyDictionary<string, object> fields) =>
        documents.Set(FirestoreLayout.USERS_COLLECTION_ID, authenticationService.GetUserId(), fields);

    /// <summary>The collection's documents, sharing no array with the record.</summary>
    protected abstract IEnumerable<(string Id, OrderedDictionary<string, object> Fields)> GetDocuments(User user);

    private static bool AreEqual(OrderedDictionary<string, object> a, OrderedDictionary<string, object> b) =>
        a.Keys.SequenceEqual(b.Keys)
        && a.Values.Zip(b.Values, StructuralComparisons.StructuralEqualityComparer.Equals).All(same => same);

    private Task SetValue(string id, OrderedDictionary<string, object> fields)
    {
        Log.Info($"Saving data {GetType().FullName}");
        return documents.Set(FirestoreLayout.GetPath(authenticationService.GetUserId(), CollectionName), id, fields);
    }
}
