using Game.Commands;
using Game.Signals;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.UserMilestones;

namespace Game.Services.MilestoneService;

/// <summary>What a tracker works with: its task, that task's design, and the ways to report on it.</summary>
public sealed record MilestoneTrackerContext(
    UserMilestone UserMilestone,
    SharedMilestone SharedMilestone,
    SaveUserCommand SaveUserCommand,
    OnMilestoneProgressedSignal OnMilestoneProgressedSignal,
    Action<UserMilestone> OnComplete);
