/*
 * Adds 1 for each collection from the generator that the design names; a Goal1 of 3 takes three of
 * them.
 */
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Counts collections from one generator.</summary>
public sealed class CollectTimesFromGeneratorMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnGeneratorCollected(SharedGenerator generator)
    {
        if (generator.Id == SharedMilestone.Generator)
        {
            Progress(1);
        }
    }
}
