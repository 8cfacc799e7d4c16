/*
 * Leaves the manager in its DataHandler, then has PushStateCommand open the screen or go back to
 * it.
 */
using Game.DataHandler;
using Game.RoutedStates.States;
using Halvix.Engine;
using Tessarine.Models.Managers;

namespace Game.Commands;

/// <summary>Opens a manager's upgrade screen.</summary>
public sealed class OpenManagerUpgradeCommand(PushStateCommand pushStateCommand) : Command<SharedManager>
{
    public override void Execute(SharedManager value)
    {
        // Set first, so the screen does not open on an earlier manager.
        DataHandler<SharedManager>.SetData(value);
        pushStateCommand.Execute(typeof(ManagerUpgradeState)).Forget();
    }
}
