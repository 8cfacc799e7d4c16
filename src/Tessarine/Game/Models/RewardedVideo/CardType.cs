namespace Tessarine.Models.RewardedVideo;

/// <summary>What a teaching card tells: a story, a fact or a tip.</summary>
public enum CardType
{
    Story = 0,
    Info = 1,
    Tip = 2,
}
