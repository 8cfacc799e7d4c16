namespace Tessarine.Models.Shared.GeneratorLevelTriggers;

/// <summary>A trigger completed when a generator reaches a level.</summary>
public sealed class SharedGeneratorLevelTrigger
{
    public string SharedGeneratorId { get; set; } = "";

    public int Level { get; set; }

    public string Trigger { get; set; } = "";
}
