/*
 * Tops a balance up to its multiple when the base class calls Pay, after the card was read and
 * before the boost is activated.
 */
using Game.Services.BoostService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Commands;

/// <summary>Multiplies what the player holds of a currency.</summary>
public sealed class ActivateMultiplyCurrencyTimedBoosterCommand(
    IUserService userService,
    BoostService boostService,
    OpenTeachingCardCommand openTeachingCardCommand,
    AddCurrencyCommand addCurrencyCommand,
    ShowTooltipWithParameterCommand showTooltipCommand)
    : ActivateTimedBoostCommand<SharedMultiplyCurrencyTimedBoost>(boostService, openTeachingCardCommand, showTooltipCommand)
{
    protected override void Pay(SharedMultiplyCurrencyTimedBoost boost)
    {
        var held = CurrencyUtility.GetCurrencyAmountFromCurrencyArray(userService.User.Currencies, boost.CurrencyId);
        var product = long.CreateSaturating(boost.Multiplier * held);
        // The player already holds the original amount, so only the difference is added: 200 held
        // at a multiplier of 3 adds 400, and a multiplier below 1 adds 0.
        addCurrencyCommand.Execute(new Currency { Id = boost.CurrencyId, Amount = Math.Max(0, product - held) }).Forget();
    }
}
