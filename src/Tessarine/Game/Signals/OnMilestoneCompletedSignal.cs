using Tessarine.Models.UserMilestones;

namespace Game.Signals;

/// <summary>A task reached its goal.</summary>
public sealed class OnMilestoneCompletedSignal : Signal<UserMilestone>;
