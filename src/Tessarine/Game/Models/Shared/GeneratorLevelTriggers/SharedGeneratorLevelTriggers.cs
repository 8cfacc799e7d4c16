using System.Text.Json.Serialization;

namespace Tessarine.Models.Shared.GeneratorLevelTriggers;

/// <summary>The triggers that generator upgrades complete.</summary>
public sealed class SharedGeneratorLevelTriggers
{
    [JsonRequired]
    public SharedGeneratorLevelTrigger[] Triggers { get; set; } = [];
}
