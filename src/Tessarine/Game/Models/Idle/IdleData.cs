namespace Tessarine.Models.Idle;

/// <summary>What the player earned while away.</summary>
public sealed class IdleData
{
    public Currency[] Rewards { get; set; } = [];

    public TimeSpan IdleTime { get; set; }
}
