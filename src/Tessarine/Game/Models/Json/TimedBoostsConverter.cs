/*
 * Turns the JSON array of timed boosts into typed records for DesignJsonContext, which registers
 * this converter. Read takes the whole array as elements, ReadBoost picks a type for each, and
 * GetKind checks the tag against the fixed list of kinds. Any element that fails throws
 * JsonException, so no partial array is returned.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Models.Json;

/// <summary>
/// Reads each boost as the kind that its "$type" names, the tag's letter case aside like every other member's. A tag can
/// name nothing but the four boost records.
/// </summary>
internal sealed class TimedBoostsConverter : JsonConverter<SharedTimedBoost[]>
{
    private const string TYPE_TAG = "$type";
    private const string ASSEMBLY_NAME = "Tessarine";

    private static readonly Type[] kinds =
    [
        typeof(SharedTimedBoost),
        typeof(SharedMultiplyCurrencyTimedBoost),
        typeof(SharedRewardMultiplierTimedBoost),
        typeof(SharedSingleRewardTimedBoost),
    ];

    public override SharedTimedBoost[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("The timed boosts must be an array.");
        }

        return [.. JsonElement.ParseValue(ref reader).EnumerateArray().Select(element => ReadBoost(element, options))];
    }

    public override void Write(Utf8JsonWriter writer, SharedTimedBoost[] value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Design data is only ever read.");

    private static SharedTimedBoost ReadBoost(JsonElement element, JsonSerializerOptions options)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("A timed boost must be an object.");
        }

        // The query is lazy, so only the first matching tag is looked up; an object without one
        // becomes a plain SharedTimedBoost.
        var kind = element.EnumerateObject()
            .Where(member => member.Name.Equals(TYPE_TAG, StringComparison.OrdinalIgnoreCase))
            .Select(tag => GetKind(tag.Value.ToString()))
            .FirstOrDefault(typeof(SharedTimedBoost));
        // Metadata comes from the options, so each kind must also be registered in
        // DesignJsonContext. This converter handles the array type only, so reading one element
        // does not come back here.
        return (SharedTimedBoost)element.Deserialize(options.GetTypeInfo(kind))!;
    }

    /// <summary>
    /// The tag must split into exactly two parts, full type name and assembly, both matched
    /// case-sensitively; a third part, such as a version, is refused.
    /// </summary>
    private static Type GetKind(string tag) =>
        tag.Split(',', StringSplitOptions.TrimEntries) is [var name, ASSEMBLY_NAME]
        && Array.Find(kinds, candidate => candidate.FullName == name) is { } kind
            ? kind
            : throw new JsonException($"\"{tag}\" is not a kind of timed boost.");
}
