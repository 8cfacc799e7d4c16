/*
 * Turns fields into one JSON object and back, accepting the same few kinds of value in both
 * directions. Write picks the JSON form by runtime type in WriteField; Read parses the text and
 * has ReadValue rebuild each value, where null signals a kind that is not accepted. Failures
 * surface as exceptions, so a document is never returned in part.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tessarine.Backend.Embedded;

/// <summary>Named values as the JSON text that the database holds, with their types and their order kept.</summary>
internal static class FieldsJson
{
    public static string Write(IEnumerable<KeyValuePair<string, object>> fields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed, which disposal does, so this block has
        // to end before the buffer is turned into text.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in fields)
            {
                WriteField(writer, name, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The fields of a stored document. Text that is not such fields is refused, naming the one at fault.</summary>
    public static OrderedDictionary<string, object> Read(string collection, string id, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException failure)
        {
            // No field can be singled out in text that does not parse, so the field is null and
            // the message speaks of the whole document.
            throw new UnreadableDocumentException(collection, id, field: null, "it is not JSON.", failure);
        }

        // Elements are views into the parsed document and die with it; ReadValue therefore hands
        // out strings, numbers and arrays of their own.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new UnreadableDocumentException(collection, id, field: null, "it is not a set of named fields.");
            }

            OrderedDictionary<string, object> fields = [];
            foreach (var field in document.RootElement.EnumerateObject())
            {
                // Assigning through the indexer lets a repeated name overwrite:
                // {"a":1,"b":2,"a":3} gives a = 3, still ahead of b. Add would throw instead.
                fields[field.Name] = ReadValue(field.Value)
                    ?? throw new UnreadableDocumentException(
                        collection,
                        id,
                        field.Name,
                        $"it holds {field.Value.GetRawText()}, which is not a text, a whole number, a yes or no or a list of them.");
            }

            return fields;
        }
    }

    private static void WriteField(Utf8JsonWriter writer, string name, object value)
    {
        switch (value)
        {
            case string text:
                writer.WriteString(name, text);
                break;
            case int number:
                writer.WriteNumber(name, number);
                break;
            case long number:
                writer.WriteNumber(name, number);
                break;
            case bool flag:
                writer.WriteBoolean(name, flag);
                break;
            case bool[] flags:
                writer.WriteStartArray(name);
                Array.ForEach(flags, writer.WriteBooleanValue);
                writer.WriteEndArray();
                break;
            // A null value lands here too, since no type pattern matches null, as do doubles and
            // other arrays. The exception abandons the whole document, not just the field.
            default:
                throw new BackendException($"The field '{name}' is not a text, an integer, a boolean or an array of booleans.");
        }
    }

    /// <summary>
    /// Integers come back as long whatever they were written from, so an int 5 returns as a long 5
    /// and a cast straight to int would fail. 1.5 or a number beyond the range of long gives null,
    /// as do JSON null, objects and mixed arrays. An empty array passes the All test and becomes an
    /// empty bool array.
    /// </summary>
    private static object? ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number when value.TryGetInt64(out var number) => number,
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.Array when value.EnumerateArray().All(flag => flag.ValueKind is JsonValueKind.True or JsonValueKind.False) =>
            value.EnumerateArray().Select(flag => flag.GetBoolean()).ToArray(),
        _ => null,
    };
}
