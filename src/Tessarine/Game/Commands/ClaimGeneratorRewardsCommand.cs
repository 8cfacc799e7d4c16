/*
 * Hands the generator to the user service and returns its task, so callers can await the
 * collecting.
 */
using Game.Services.UserService;
using Tessarine.Models.Shared;

namespace Game.Commands;

/// <summary>Collects a generator's rewards.</summary>
public sealed class ClaimGeneratorRewardsCommand(IUserService userService) : CommandAsync<SharedGenerator>
{
    public override Task Execute(SharedGenerator value) => userService.ClaimGeneratorReward(value);
}
