namespace Tessarine.Models.TimedBoost;

/// <summary>The input of the boost offer screen.</summary>
public sealed class SingleRewardTimedBoostData
{
    public string Id { get; set; } = "";
}
