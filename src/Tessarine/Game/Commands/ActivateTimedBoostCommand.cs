using Game.Services.BoostService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Commands;

/// <summary>Offers a teaching card for the boost with an id, and gives the boost to a player who reads it to the end.</summary>
public abstract class ActivateTimedBoostCommand<TBoost>(
    BoostService boostService,
    OpenTeachingCardCommand openTeachingCardCommand,
    ShowTooltipWithParameterCommand showTooltipCommand) : Command<string>
    where TBoost : SharedTimedBoost
{
    public sealed override void Execute(string value)
    {
        if (boostService.GetBoost(value) is not TBoost boost)
        {
            Log.Error($"Boost is not {typeof(TBoost).Name}");
        }
        else if (!boostService.IsBoostReady(boost.Id))
        {
            var wait = FormatUtility.FormatTime(boostService.GetTimeUntilBoostReady(boost.Id));
            showTooltipCommand.Execute("TOOLTIPS/TOOLTIP_BOOST_READY_IN", wait);
        }
        else
        {
            openTeachingCardCommand.Execute(new() { OnCardFinished = wasRead => OnCardFinished(boost, wasRead) });
        }
    }

    /// <summary>Gives what the boost pays at once, if anything.</summary>
    protected virtual void Pay(TBoost boost)
    {
    }

    // Readiness is tested again because two cards can have been opened for one boost. Activating also saves.
    private void OnCardFinished(TBoost boost, bool wasRead)
    {
        if (wasRead && boostService.IsBoostReady(boost.Id))
        {
            Pay(boost);
            boostService.ActivateBoost(boost.Id);
        }
    }
}
