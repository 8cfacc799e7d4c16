namespace Tessarine.Models.Shared.GeneratorLevelTriggers;

/// <summary>The triggers that generator upgrades complete.</summary>
public sealed class SharedGeneratorLevelTriggers
{
    public SharedGeneratorLevelTrigger[] Triggers { get; set; } = [];
}
