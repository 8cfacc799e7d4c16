using System.Text.Json;

namespace Tessarine.Models.Json;

/// <summary>Reads the design texts: member names in any letter case, unknown members ignored.</summary>
public static class DesignJson
{
    /// <summary>Parses one of the eight root records.</summary>
    /// <exception cref="JsonException">The text is empty or does not describe such a record.</exception>
    public static T Read<T>(string json)
        where T : class =>
        JsonSerializer.Deserialize(json, typeof(T), DesignJsonContext.Default) as T
        ?? throw new JsonException($"The text holds no {typeof(T).Name}.");
}
