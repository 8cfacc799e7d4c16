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

    public static OrderedDictionary<string, object> Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            OrderedDictionary<string, object> fields = [];
            foreach (var field in document.RootElement.EnumerateObject())
            {
                fields[field.Name] = ReadValue(field.Value);
            }

            return fields;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("A stored document cannot be read.", failure);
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
            default:
                throw new BackendException($"The field '{name}' is not a text, an integer, a boolean or an array of booleans.");
        }
    }

    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetInt64(),
        JsonValueKind.Array => value.EnumerateArray().Select(flag => flag.GetBoolean()).ToArray(),
        _ => value.GetBoolean(),
    };
}
