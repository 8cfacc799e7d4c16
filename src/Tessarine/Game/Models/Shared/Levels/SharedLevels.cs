using System.Text.Json.Serialization;

namespace Tessarine.Models.Shared.Levels;

/// <summary>The player levels, starting with level 1.</summary>
public sealed class SharedLevels
{
    [JsonRequired]
    public SharedLevel[] Levels { get; set; } = [];
}
