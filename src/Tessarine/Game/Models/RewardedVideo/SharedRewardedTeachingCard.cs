/*
 * Plain design data for one card, which RewardedTeachingCardData.FillFrom copies into the screen's
 * input, leaving out Order.
 */
namespace Tessarine.Models.RewardedVideo;

/// <summary>The design of one teaching card.</summary>
public sealed class SharedRewardedTeachingCard
{
    public CardType CardType { get; set; }

    public string TitleLocalizationKey { get; set; } = "";

    public string ContentLocalizationKey { get; set; } = "";

    public string ImageAddress { get; set; } = "";

    public int Order { get; set; }
}
