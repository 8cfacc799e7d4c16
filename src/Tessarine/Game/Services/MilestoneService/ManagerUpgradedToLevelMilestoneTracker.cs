using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for one manager to reach a level, which the goal counts from 1 and the record from 0.</summary>
public sealed class ManagerUpgradedToLevelMilestoneTracker(MilestoneTrackerContext context) : BaseInstantMilestoneTracker(context)
{
    public override bool IsCompletedAtStart(User user) =>
        user.FindUserManager(SharedMilestone.Manager)?.Level >= SharedMilestone.Goal1 - 1;

    public override void OnManagerUpgraded(SharedManager manager, UserManager owned, User user)
    {
        if (manager.Id != SharedMilestone.Manager)
        {
            return;
        }

        if (owned.Level >= SharedMilestone.Goal1 - 1)
        {
            Progress(1);
        }
        else
        {
            AnnounceProgress();
        }
    }
}
