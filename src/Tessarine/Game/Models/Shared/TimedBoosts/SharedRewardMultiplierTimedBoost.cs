namespace Tessarine.Models.Shared.TimedBoosts;

/// <summary>A boost that multiplies generator rewards for some hours.</summary>
public sealed class SharedRewardMultiplierTimedBoost : SharedTimedBoost
{
    public float Multiplier { get; set; }

    public float LengthHours { get; set; }
}
