namespace Tessarine.Models.Shared;

/// <summary>The design of one generator.</summary>
public sealed class SharedGenerator
{
    public string Id { get; set; } = "";

    public Currency[] BuildCost { get; set; } = [];

    /// <summary>The upgrade cost at level 0.</summary>
    public Currency[] BaseCost { get; set; } = [];

    /// <summary>Growth of the upgrade cost per level.</summary>
    public float CostMultiplier { get; set; }

    /// <summary>What one collection pays at level 1, before any multiplier.</summary>
    public Currency[] BaseRewards { get; set; } = [];

    public float BaseCooldownSeconds { get; set; }

    public SharedGeneratorRewardMultiplier[] RewardMultipliers { get; set; } = [];

    public SharedGenetatorManager[] FactoryManagers { get; set; } = [];

    public string GeneratorSprite { get; set; } = "";

    public string MinigameScene { get; set; } = "";

    public string LocalizationKey { get; set; } = "";

    public string GeneratorIcon { get; set; } = "";

    public string GeneratorAssetName { get; set; } = "";
}
