/*
 * Recounts the generators at level Goal2 or above after each upgrade; Goal1 says how many it
 * takes. Recounting keeps a generator that rises further from being counted twice.
 */
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Counts the generators that have reached a level.</summary>
public sealed class GeneratorsUpgradedToLevelMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override bool IsCompletedAtStart(User user) => CountAtLevel(user) >= SharedMilestone.Goal1;

    public override long GetProgressAtStart(User user) => CountAtLevel(user);

    public override void OnGeneratorUpgraded(SharedGenerator generator, UserGenerator entry, User user) =>
        ProgressTo(CountAtLevel(user));

    /// <summary>
    /// With a Goal2 of 10, levels 5, 10 and 12 give 2.
    /// </summary>
    private int CountAtLevel(User user) => user.UserGenerators.Count(entry => entry.Level >= SharedMilestone.Goal2);
}
