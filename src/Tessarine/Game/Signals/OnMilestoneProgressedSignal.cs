using Tessarine.Models.UserMilestones;

namespace Game.Signals;

/// <summary>A task opened or came closer to its goal.</summary>
public sealed class OnMilestoneProgressedSignal : Signal<UserMilestone>;
