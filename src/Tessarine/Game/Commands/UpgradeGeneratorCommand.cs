/*
 * Has the user service do the upgrade and lets the task go; the player's balance is not tested
 * here.
 */
using Game.Services.UserService;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.Commands;

/// <summary>Buys a generator's next level.</summary>
public sealed class UpgradeGeneratorCommand(IUserService userService) : Command<SharedGenerator>
{
    public override void Execute(SharedGenerator value) => userService.UpgradeGenerator(value).Forget();
}
