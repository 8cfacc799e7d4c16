/*
 * Holds one generator's costs, rewards, timing and asset names as data. Each setter stores its
 * value first and then calls RecordChanges.Note, so results kept under the old count are worked
 * out again. Assigning an equal value counts too, while the initial values go straight to the
 * backing fields and do not.
 */
namespace Tessarine.Models.Shared;

/// <summary>The design of one generator.</summary>
public sealed class SharedGenerator
{
    public string Id { get; set { field = value; RecordChanges.Note(); } } = "";

    /// <summary>
    /// Putting another element into the array bypasses this setter and is not counted; assign a new
    /// array instead. Changing a Currency already in it is counted by Currency's own setters.
    /// </summary>
    public Currency[] BuildCost { get; set { field = value; RecordChanges.Note(); } } = [];

    /// <summary>The upgrade cost at level 0.</summary>
    public Currency[] BaseCost { get; set { field = value; RecordChanges.Note(); } } = [];

    /// <summary>Growth of the upgrade cost per level.</summary>
    public float CostMultiplier { get; set { field = value; RecordChanges.Note(); } }

    /// <summary>What one collection pays at level 1, before any multiplier.</summary>
    public Currency[] BaseRewards { get; set { field = value; RecordChanges.Note(); } } = [];

    public float BaseCooldownSeconds { get; set { field = value; RecordChanges.Note(); } }

    public SharedGeneratorRewardMultiplier[] RewardMultipliers { get; set { field = value; RecordChanges.Note(); } } = [];

    public SharedGenetatorManager[] FactoryManagers { get; set { field = value; RecordChanges.Note(); } } = [];

    public string GeneratorSprite { get; set { field = value; RecordChanges.Note(); } } = "";

    public string MinigameScene { get; set { field = value; RecordChanges.Note(); } } = "";

    public string LocalizationKey { get; set { field = value; RecordChanges.Note(); } } = "";

    public string GeneratorIcon { get; set { field = value; RecordChanges.Note(); } } = "";

    public string GeneratorAssetName { get; set { field = value; RecordChanges.Note(); } } = "";
}
