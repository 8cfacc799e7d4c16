/*
 * Compares the level of the design's generator with Goal1, which is a level here, while the
 * progress only tells whether it was reached.
 */
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for one generator to reach a level.</summary>
public sealed class GeneratorUpgradedToLevelMilestoneTracker(MilestoneTrackerContext context)
    : BaseInstantMilestoneTracker(context)
{
    /// <summary>
    /// A missing generator makes the level null, and that comparison is false.
    /// </summary>
    public override bool IsCompletedAtStart(User user) =>
        user.FindUserGenerator(SharedMilestone.Generator)?.Level >= SharedMilestone.Goal1;

    public override void OnGeneratorUpgraded(SharedGenerator generator, UserGenerator entry, User user)
    {
        if (generator.Id != SharedMilestone.Generator)
        {
            return;
        }

        if (entry.Level >= SharedMilestone.Goal1)
        {
            Progress(1);
        }
        else
        {
            // The level changed but the progress did not, so listeners are told without a save.
            AnnounceProgress();
        }
    }
}
