/*
 * Hands the milestone straight to MilestoneService; whether its task is finished is not tested
 * here.
 */
using Game.Services.MilestoneService;
using Tessarine.Models.UserMilestones;

namespace Game.Commands;

/// <summary>Takes a finished task's rewards.</summary>
public sealed class ClaimMilestoneCommand(MilestoneService milestoneService) : Command<UserMilestone>
{
    public override void Execute(UserMilestone value) => milestoneService.ClaimMilestone(value);
}
