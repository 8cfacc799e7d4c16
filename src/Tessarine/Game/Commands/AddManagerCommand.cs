/*
 * Hands the manager to ManagerService and lets the task go, so callers cannot tell when the adding
 * is done.
 */
using Game.Services.ManagerService;
using Halvix.Engine;
using Tessarine.Models.Managers;

namespace Game.Commands;

/// <summary>Gives the player a manager.</summary>
public sealed class AddManagerCommand(ManagerService managerService) : Command<SharedManager>
{
    public override void Execute(SharedManager value) => managerService.AddManager(value).Forget();
}
