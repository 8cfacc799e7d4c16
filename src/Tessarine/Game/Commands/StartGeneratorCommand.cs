/*
 * Has the user service start the cycle and lets the task go, so callers return without its
 * outcome.
 */
using Game.Services.UserService;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.Commands;

/// <summary>Starts a generator's cycle.</summary>
public sealed class StartGeneratorCommand(IUserService userService) : Command<SharedGenerator>
{
    public override void Execute(SharedGenerator value) => userService.StartGenerator(value).Forget();
}
