using Game.RoutedStates.States;
using Game.Services.ViewService;
using Halvix.Engine;
using Tessarine.Models.RewardedVideo;

namespace Game.Commands;

/// <summary>Opens the video screen with one of the game's clips, picked at random.</summary>
public sealed class PlayRewardedVideoCommand(ScreenQueue screenQueue) : Command<RewardedVideoData>
{
    /// <summary>The catalog keys of the clips.</summary>
    public static IReadOnlyList<string> Videos { get; } =
    [
        "Assets/Videos/ts-mainosvideo_1.mp4",
        .. Enumerable.Range(1, 19).Select(number => $"Assets/Videos/ad-video_mvp_{number:00}.mp4"),
    ];

    public override void Execute(RewardedVideoData value)
    {
        value.AssetKey = Rng.Pick(Videos);
        screenQueue.Open<RewardedVideoState, RewardedVideoData>(value);
    }
}
