/*
 * Filters generator starts by the id in the task's design before reporting them.
 */
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Counts starts of one generator.</summary>
public sealed class StartSingleGeneratorTimesMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnGeneratorStarted(SharedGenerator generator)
    {
        if (generator.Id == SharedMilestone.Generator)
        {
            // A step, not a total: three matching starts make three calls with 1.
            Progress(1);
        }
    }
}
