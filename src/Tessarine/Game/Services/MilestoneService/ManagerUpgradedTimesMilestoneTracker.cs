/*
 * Adds 1 for each upgrade of the design's manager until Goal1 is reached; upgrades made before the
 * task opened are left out.
 */
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Counts upgrades of one manager.</summary>
public sealed class ManagerUpgradedTimesMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnManagerUpgraded(SharedManager manager, UserManager owned, User user)
    {
        if (manager.Id == SharedMilestone.Manager)
        {
            Progress(1);
        }
    }
}
