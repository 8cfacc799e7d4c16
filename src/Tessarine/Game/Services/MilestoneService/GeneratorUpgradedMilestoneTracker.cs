/*
 * Completes at the first upgrade of the design's generator while the task is open. Earlier
 * upgrades do not count, since the start check keeps the base's answer of false.
 */
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for one generator to be upgraded.</summary>
public sealed class GeneratorUpgradedMilestoneTracker(MilestoneTrackerContext context) : BaseInstantMilestoneTracker(context)
{
    public override void OnGeneratorUpgraded(SharedGenerator generator, UserGenerator entry, User user)
    {
        if (generator.Id == SharedMilestone.Generator)
        {
            Progress(1);
        }
    }
}
