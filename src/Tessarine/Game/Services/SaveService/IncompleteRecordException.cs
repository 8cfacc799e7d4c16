namespace Game.Services.SaveService;

/// <summary>
/// A stored record lacks a document that every saved record has, so it is damaged rather than new. Taking it for a new
/// player would write a fresh record over what is left of it.
/// </summary>
public sealed class IncompleteRecordException(string collection, string id)
    : Exception($"The saved record has documents of its own but lacks '{collection}/{id}', which every saved record has.")
{
    public string Collection { get; } = collection;

    public string Id { get; } = id;
}
