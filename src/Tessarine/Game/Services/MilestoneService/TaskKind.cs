namespace Game.Services.MilestoneService;

/// <summary>A kind of task: what it is about, and how its tracker is made.</summary>
internal sealed record TaskKind(TaskSubject Subject, Func<MilestoneTrackerContext, BaseMilestoneTracker> Create);
