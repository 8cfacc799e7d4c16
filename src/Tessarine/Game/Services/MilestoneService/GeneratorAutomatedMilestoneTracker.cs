/*
 * Completes when the design's generator is automated, or at the start when the record already
 * shows it so.
 */
using Tessarine.Models;
using Tessarine.Models.Shared.Milestones;

namespace Game.Services.MilestoneService;

/// <summary>Waits for one generator to be automated.</summary>
public sealed class GeneratorAutomatedMilestoneTracker(MilestoneTrackerContext context) : BaseInstantMilestoneTracker(context)
{
    /// <summary>
    /// A generator that is missing from the record gives null, which fails the pattern.
    /// </summary>
    public override bool IsCompletedAtStart(User user) =>
        user.FindUserGenerator(SharedMilestone.Generator) is { IsAutomated: true };

    public override void OnGeneratorAutomated(UserGenerator entry)
    {
        if (entry.SharedGeneratorId == SharedMilestone.Generator)
        {
            Progress(1);
        }
    }
}
