/*
 * Adds 1 for each upgrade of the design's generator until Goal1 is reached, starting from 0
 * whatever level it already has.
 */
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Counts upgrades of one generator.</summary>
public sealed class GeneratorUpgradedTimesMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnGeneratorUpgraded(SharedGenerator generator, UserGenerator entry, User user)
    {
        if (generator.Id == SharedMilestone.Generator)
        {
            Progress(1);
        }
    }
}
