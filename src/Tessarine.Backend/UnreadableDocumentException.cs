namespace Tessarine.Backend;

/// <summary>A stored document holds something that cannot be read. The document is left as it is.</summary>
public sealed class UnreadableDocumentException(string collection, string id, string? field, string problem, Exception? cause = null)
    : BackendException(
        field is null
            ? $"The document '{collection}/{id}' cannot be read: {problem}"
            : $"The field '{field}' of the document '{collection}/{id}' cannot be read: {problem}",
        cause)
{
    public string Collection { get; } = collection;

    public string Id { get; } = id;

    /// <summary>The field at fault, or null when the document as a whole cannot be read.</summary>
    public string? Field { get; } = field;
}
