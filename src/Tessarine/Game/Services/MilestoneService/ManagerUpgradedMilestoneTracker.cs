/*
 * Completes at the first upgrade of the design's manager while the task is open; a level gained
 * earlier does not count.
 */
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for one manager to be upgraded.</summary>
public sealed class ManagerUpgradedMilestoneTracker(MilestoneTrackerContext context) : BaseInstantMilestoneTracker(context)
{
    public override void OnManagerUpgraded(SharedManager manager, UserManager owned, User user)
    {
        if (manager.Id == SharedMilestone.Manager)
        {
            Progress(1);
        }
    }
}
