namespace Tessarine.Models.RewardedVideo;

/// <summary>The input of the rewarded video screen.</summary>
public sealed class RewardedVideoData
{
    public string AssetKey { get; set; } = "";

    public Currency[] Rewards { get; set; } = [];

    /// <summary>Called with true when the player claims and false when they skip.</summary>
    public Action<bool>? OnVideoFinished { get; set; }
}
