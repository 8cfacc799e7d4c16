/*
 * Completes when the design's generator is built, or at the start when the record shows it built.
 */
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for one generator to be built.</summary>
public sealed class GeneratorBuiltMilestoneTracker(MilestoneTrackerContext context) : BaseInstantMilestoneTracker(context)
{
    /// <summary>
    /// An entry at level 0 does not count as built, nor does a missing one.
    /// </summary>
    public override bool IsCompletedAtStart(User user) => user.FindUserGenerator(SharedMilestone.Generator) is { Level: > 0 };

    public override void OnGeneratorBuilt(SharedGenerator generator)
    {
        if (generator.Id == SharedMilestone.Generator)
        {
            Progress(1);
        }
    }
}
