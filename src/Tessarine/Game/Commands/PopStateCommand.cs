using Halvix.RoutedStates;

namespace Game.Commands;

/// <summary>Closes the screen on top. The task fails when only the root is left.</summary>
public sealed class PopStateCommand(StateManager stateManager) : CommandAsync
{
    public override async Task Execute() => await stateManager.SetRoute(StateUtility.ToTypes(stateManager.CurrentRoute)[..^1]);
}
