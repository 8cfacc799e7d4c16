using Halvix.RoutedStates;

namespace Game.Commands;

/// <summary>Closes the lowest screen of a type and keeps those above it.</summary>
public sealed class RemoveStateCommand(StateManager stateManager) : CommandAsync<Type>
{
    public override Task Execute(Type value) => stateManager.SetRoute(StateUtility.RemoveState(value, stateManager.CurrentRoute));
}
