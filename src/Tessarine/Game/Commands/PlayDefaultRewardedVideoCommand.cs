/*
 * Fixes the reward from the player's level, then leaves picking the clip and opening the screen to
 * PlayRewardedVideoCommand; nothing is paid here.
 */
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Tessarine.Models;
using Tessarine.Models.RewardedVideo;

namespace Game.Commands;

/// <summary>Plays a video that pays coins by the level the player has as it starts.</summary>
public sealed class PlayDefaultRewardedVideoCommand(
    PlayRewardedVideoCommand playRewardedVideoCommand,
    IUserService userService,
    ISharedService sharedService) : Command
{
    private const long COINS_PER_LEVEL = 100;

    public override void Execute()
    {
        var level = LevelUtility.GetPlayerLevel(userService.User, sharedService.GetSharedLevels());
        // The level counts as at least 1, so levels 0 and 1 both give 100 coins and level 5 gives
        // 500.
        var reward = new Currency { Id = CurrencyUtility.SOFT_CURRENCY_ID, Amount = Math.Max(level, 1) * COINS_PER_LEVEL };
        playRewardedVideoCommand.Execute(new RewardedVideoData { Rewards = [reward] });
    }
}
