namespace Tessarine.Backend;

/// <summary>A document as it was read. Asking for a field that is missing or of another type fails, naming the field.</summary>
public sealed class Document(string collection, string id, IReadOnlyDictionary<string, object> fields)
{
    public string Collection { get; } = collection;

    public string Id { get; } = id;

    /// <summary>The values (string, long, bool or bool[]), in the order they were written.</summary>
    public IReadOnlyDictionary<string, object> Fields { get; } = fields;

    public string GetText(string field) => Get<string>(field);

    public long GetInt64(string field) => Get<long>(field);

    public int GetInt32(string field) => Get<long>(field) is >= int.MinValue and <= int.MaxValue and var value
        ? (int)value
        : throw Unreadable(field, $"it holds {Fields[field]}, which does not fit 32 bits.");

    public bool GetBoolean(string field) => Get<bool>(field);

    public bool[] GetBooleans(string field) => Get<bool[]>(field);

    /// <summary>A text field read by the caller's rule, which throws <see cref="FormatException"/> for text it refuses.</summary>
    public T Parse<T>(string field, Func<string, T> parse)
    {
        var text = GetText(field);
        try
        {
            return parse(text);
        }
        catch (FormatException failure)
        {
            throw Unreadable(field, $"'{text}' is not in the expected form.", failure);
        }
    }

    private T Get<T>(string field) => Fields.GetValueOrDefault(field) switch
    {
        T value => value,
        null => throw Unreadable(field, "it is missing."),
        var other => throw Unreadable(field, $"it holds {Describe(other)} where {Describe(typeof(T))} belongs."),
    };

    private UnreadableDocumentException Unreadable(string field, string problem, Exception? cause = null) =>
        new(Collection, Id, field, problem, cause);

    private static string Describe(object value) => value switch
    {
        string text => $"the text '{text}'",
        bool[] => "a list of yes or no",
        _ => $"{Describe(value.GetType())} ({value})",
    };

    private static string Describe(Type type) => type == typeof(string) ? "a text"
        : type == typeof(long) ? "a whole number"
        : type == typeof(bool) ? "a yes or no"
        : "a list of yes or no";
}
