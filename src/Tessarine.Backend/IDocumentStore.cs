namespace Tessarine.Backend;

/// <summary>
/// Documents in collections such as "users/{user id}/currencies". The current user reaches only what lies below their own id.
/// The sets and deletes started in one frame take effect together, in order, or not at all.
/// </summary>
public interface IDocumentStore
{
    /// <summary>Replaces a whole document. Values are texts, integers, booleans and arrays of booleans.</summary>
    Task Set(string collection, string id, IReadOnlyDictionary<string, object> fields);

    Task Delete(string collection, string id);

    /// <summary>The document, or null when there is none.</summary>
    Task<Document?> Get(string collection, string id);

    /// <summary>The documents of a collection, in ascending order of id.</summary>
    Task<IReadOnlyList<Document>> GetAll(string collection);
}
