/*
 * Passes a step of 1 to Progress at each reported start, without looking at which generator it
 * was.
 */
using Tessarine.Models.Shared;

namespace Game.Services.MilestoneService;

/// <summary>Counts starts of any generator.</summary>
public sealed class StartGeneratorTimesMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnGeneratorStarted(SharedGenerator generator) => Progress(1);
}
