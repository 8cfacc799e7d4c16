namespace Tessarine.Models.Shared.TimedBoosts;

/// <summary>A boost that grants one reward.</summary>
public sealed class SharedSingleRewardTimedBoost : SharedTimedBoost
{
    public Currency Reward { get; set; } = new();
}
