namespace Tessarine.Backend;

/// <summary>A document as it was read. Asking for a field that is missing or of another type fails.</summary>
public sealed class Document(string id, IReadOnlyDictionary<string, object> fields)
{
    public string Id { get; } = id;

    /// <summary>The values (string, long, bool or bool[]), in the order they were written.</summary>
    public IReadOnlyDictionary<string, object> Fields { get; } = fields;

    public string GetText(string field) => Get<string>(field);

    public long GetInt64(string field) => Get<long>(field);

    public int GetInt32(string field) => Get<long>(field) is >= int.MinValue and <= int.MaxValue and var value
        ? (int)value
        : throw new BackendException($"The field '{field}' of the document '{Id}' does not fit 32 bits.");

    public bool GetBoolean(string field) => Get<bool>(field);

    public bool[] GetBooleans(string field) => Get<bool[]>(field);

    private T Get<T>(string field) => Fields.GetValueOrDefault(field) is T value
        ? value
        : throw new BackendException($"The document '{Id}' has no field '{field}' of type {typeof(T).Name}.");
}
