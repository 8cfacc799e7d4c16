/*
 * Reports progress when the id of a started generator equals the one the task's design names.
 */
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for one generator to be started.</summary>
public sealed class StartSingleGeneratorMilestoneTracker(MilestoneTrackerContext context) : BaseInstantMilestoneTracker(context)
{
    public override void OnGeneratorStarted(SharedGenerator generator)
    {
        // Starts of other generators leave the task as it was.
        if (generator.Id == SharedMilestone.Generator)
        {
            Progress(1);
        }
    }
}
