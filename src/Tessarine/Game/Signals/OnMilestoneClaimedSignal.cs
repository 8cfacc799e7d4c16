using Tessarine.Models.UserMilestones;

namespace Game.Signals;

/// <summary>A task's rewards were claimed.</summary>
public sealed class OnMilestoneClaimedSignal : Signal<UserMilestone>;
