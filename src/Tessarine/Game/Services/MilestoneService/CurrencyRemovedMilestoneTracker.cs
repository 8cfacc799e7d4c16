/*
 * Adds up the amounts removed in the design's currency, so with a Goal1 of 100, amounts of 60 and
 * 50 complete the task.
 */
using Tessarine.Models;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Sums what the player spends of one currency.</summary>
public sealed class CurrencyRemovedMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnCurrencyRemoved(Currency currency)
    {
        if (currency.Id == SharedMilestone.Currency)
        {
            Progress(currency.Amount);
        }
    }
}
