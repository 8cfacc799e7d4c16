/*
 * Supplies the payout step of the base class, which runs it only after the card was read and the
 * boost is still ready.
 */
using Game.Services.BoostService;
using Game.Services.UserService;
using Halvix.Engine;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Commands;

/// <summary>Pays a boost's one reward.</summary>
public sealed class ActivateSingleRewardTimedBoostCommand(
    IUserService userService,
    BoostService boostService,
    OpenTeachingCardCommand openTeachingCardCommand,
    ShowTooltipWithParameterCommand showTooltipCommand)
    : ActivateTimedBoostCommand<SharedSingleRewardTimedBoost>(boostService, openTeachingCardCommand, showTooltipCommand)
{
    /// <summary>
    /// Not awaited, so the base class goes on to activate the boost at once.
    /// </summary>
    protected override void Pay(SharedSingleRewardTimedBoost boost) => userService.AddCurrency(boost.Reward).Forget();
}
