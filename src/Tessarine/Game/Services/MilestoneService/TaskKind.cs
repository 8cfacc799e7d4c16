namespace Game.Services.MilestoneService;

/// <summary>A kind of task: what it is about, how its tracker is made, and what must be open before it can be worked on.</summary>
internal sealed record TaskKind(
    TaskSubject Subject, Func<MilestoneTrackerContext, BaseMilestoneTracker> Create, TaskNeed Need = TaskNeed.Subject);
