using Tessarine.Models.UserMilestones;

namespace Game.Services.MilestoneService;

/// <summary>Tracks a task that a single matching event completes.</summary>
public abstract class BaseInstantMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override bool IsCompleted() => UserMilestone.Progress > 0;
}
