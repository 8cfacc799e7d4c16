using Game.RoutedStates.States;
using Game.Services.ViewService;
using Tessarine.Models.RewardedVideo;

namespace Game.Commands;

/// <summary>Opens one particular teaching card, which pays nothing and leaves the rotation alone.</summary>
public sealed class OpenTeachingCardInterstitialCommand(ScreenQueue screenQueue) : Command<SharedRewardedTeachingCard>
{
    public override void Execute(SharedRewardedTeachingCard value) =>
        screenQueue.Open<RewardedTeachingCardState, RewardedTeachingCardData>(new RewardedTeachingCardData().FillFrom(value));
}
