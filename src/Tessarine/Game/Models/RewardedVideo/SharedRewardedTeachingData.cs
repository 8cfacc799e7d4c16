using System.Text.Json.Serialization;

namespace Tessarine.Models.RewardedVideo;

/// <summary>The teaching cards, in the order they are shown.</summary>
public sealed class SharedRewardedTeachingData
{
    [JsonRequired]
    public List<SharedRewardedTeachingCard> Cards { get; set; } = [];
}
