using Halvix.Engine;
using Tessarine.Backend;

namespace Tessarine.Tests.Rules.Services;

/// <summary>A real document store that notes what is set, and whose writes can be made to fail on the next frame.</summary>
internal sealed class FaultyDocumentStore(IDocumentStore store) : IDocumentStore
{
    public List<string> SetIds { get; } = [];

    public bool FailsWrites { get; set; }

    public Task Set(string collection, string id, IReadOnlyDictionary<string, object> fields)
    {
        SetIds.Add(id);
        return FailsWrites ? Fail() : store.Set(collection, id, fields);
    }

    public Task Delete(string collection, string id) => FailsWrites ? Fail() : store.Delete(collection, id);

    public Task<Document?> Get(string collection, string id) => store.Get(collection, id);

    public Task<IReadOnlyList<Document>> GetAll(string collection) => store.GetAll(collection);

    private static async Task Fail()
    {
        await Frames.Next();
        throw new BackendException("The disk is full.");
    }
}
