/*
 * Adds 1 for each upgrade, whichever generator it is for, so repeated upgrades of one generator
 * all count.
 */
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Services.MilestoneService;

/// <summary>Counts upgrades of any generator.</summary>
public sealed class GeneratorsUpgradedMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnGeneratorUpgraded(SharedGenerator generator, UserGenerator entry, User user) => Progress(1);
}
