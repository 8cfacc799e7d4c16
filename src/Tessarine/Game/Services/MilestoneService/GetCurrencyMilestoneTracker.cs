/*
 * Adds up the amounts gained in the design's currency while the task is open; what the player
 * already owns does not count.
 */
using Tessarine.Models;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Sums what the player gains of one currency.</summary>
public sealed class GetCurrencyMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnCurrencyAdded(Currency currency)
    {
        if (currency.Id == SharedMilestone.Currency)
        {
            Progress(currency.Amount);
        }
    }
}
