using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Counts the managers at a level, which the goal counts from 1 and the record from 0.</summary>
public sealed class UpgradeManagersToLevelMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override bool IsCompletedAtStart(User user) => CountAtLevel(user) >= SharedMilestone.Goal1;

    public override long GetProgressAtStart(User user) => CountAtLevel(user);

    public override void OnManagerUpgraded(SharedManager manager, UserManager owned, User user) => ProgressTo(CountAtLevel(user));

    private int CountAtLevel(User user) => user.UserManagers.Count(owned => owned.Level >= SharedMilestone.Goal2 - 1);
}
