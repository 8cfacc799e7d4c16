/*
 * Adds 1 for each collection, whichever generator it comes from, until the base finds Goal1
 * reached.
 */
using Tessarine.Models.Shared;

namespace Game.Services.MilestoneService;

/// <summary>Counts collections from any generator.</summary>
public sealed class CollectTimesMilestoneTracker(MilestoneTrackerContext context) : BaseMilestoneTracker(context)
{
    public override void OnGeneratorCollected(SharedGenerator generator) => Progress(1);
}
