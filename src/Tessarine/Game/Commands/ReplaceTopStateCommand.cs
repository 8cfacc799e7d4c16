using Halvix.RoutedStates;

namespace Game.Commands;

/// <summary>Opens a screen in place of the one on top.</summary>
public sealed class ReplaceTopStateCommand(StateManager stateManager) : CommandAsync<Type>
{
    public override Task Execute(Type value) =>
        stateManager.SetRoute(StateUtility.ReplaceTopState(stateManager.CurrentRoute, value));
}
