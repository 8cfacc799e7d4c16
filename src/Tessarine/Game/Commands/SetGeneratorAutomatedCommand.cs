/*
 * Hands the generator to the user service without waiting; no on or off value is passed along with
 * it.
 */
using Game.Services.UserService;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.Commands;

/// <summary>Switches a generator's automation on or off.</summary>
public sealed class SetGeneratorAutomatedCommand(IUserService userService) : Command<SharedGenerator>
{
    public override void Execute(SharedGenerator value) => userService.SetGeneratorAutomated(value).Forget();
}
