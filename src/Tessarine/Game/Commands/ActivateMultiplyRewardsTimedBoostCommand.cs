using Game.Services.BoostService;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Commands;

/// <summary>Starts the time during which the reward formula multiplies what generators pay.</summary>
public sealed class ActivateMultiplyRewardsTimedBoostCommand(
    BoostService boostService,
    OpenTeachingCardCommand openTeachingCardCommand,
    ShowTooltipWithParameterCommand showTooltipCommand)
    : ActivateTimedBoostCommand<SharedRewardMultiplierTimedBoost>(boostService, openTeachingCardCommand, showTooltipCommand);
