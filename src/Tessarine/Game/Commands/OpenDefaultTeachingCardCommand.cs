/*
 * Opens a card with its own finish callback, which works out and pays the reward; a card that is
 * not read to the end pays nothing.
 */
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;

namespace Game.Commands;

/// <summary>Opens a teaching card that pays coins by the player's level when it is read to the end.</summary>
public sealed class OpenDefaultTeachingCardCommand(
    OpenTeachingCardCommand openTeachingCardCommand,
    IUserService userService,
    ISharedService sharedService) : Command
{
    private const long COINS_PER_LEVEL = 100;

    public override void Execute() => openTeachingCardCommand.Execute(new() { OnCardFinished = OnCardFinished });

    private void OnCardFinished(bool wasRead)
    {
        if (wasRead)
        {
            // The level is read when the card finishes, not when it opens.
            var level = LevelUtility.GetPlayerLevel(userService.User, sharedService.GetSharedLevels());
            // Adding 1 lets level 0 pay too: level 0 gives 100 coins, level 4 gives 500.
            var reward = new Currency { Id = CurrencyUtility.SOFT_CURRENCY_ID, Amount = (level + 1) * COINS_PER_LEVEL };
            userService.AddCurrency(reward).Forget();
            userService.SaveUser().Forget();
        }
    }
}
