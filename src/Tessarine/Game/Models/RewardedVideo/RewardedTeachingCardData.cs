namespace Tessarine.Models.RewardedVideo;

/// <summary>The input of the teaching card screen.</summary>
public sealed class RewardedTeachingCardData
{
    public CardType CardType { get; set; }

    public string TitleLocalizationKey { get; set; } = "";

    public string ContentLocalizationKey { get; set; } = "";

    public string ImageAddress { get; set; } = "";

    /// <summary>Called with true when the card is closed after running to its end.</summary>
    public Action<bool>? OnCardFinished { get; set; }

    public RewardedTeachingCardData FillFrom(SharedRewardedTeachingCard card)
    {
        CardType = card.CardType;
        TitleLocalizationKey = card.TitleLocalizationKey;
        ContentLocalizationKey = card.ContentLocalizationKey;
        ImageAddress = card.ImageAddress;
        return this;
    }
}
