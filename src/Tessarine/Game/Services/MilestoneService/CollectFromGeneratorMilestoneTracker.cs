/*
 * Completes its task at the first collection from the generator that the design names, since the
 * instant base takes any progress above 0 as done.
 */
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for a collection from one generator.</summary>
public sealed class CollectFromGeneratorMilestoneTracker(MilestoneTrackerContext context) : BaseInstantMilestoneTracker(context)
{
    public override void OnGeneratorCollected(SharedGenerator generator)
    {
        if (generator.Id == SharedMilestone.Generator)
        {
            Progress(1);
        }
    }
}
