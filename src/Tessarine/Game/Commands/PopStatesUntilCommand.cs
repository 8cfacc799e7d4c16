using Halvix.RoutedStates;

namespace Game.Commands;

/// <summary>Closes every screen above the lowest state of a type.</summary>
public sealed class PopStatesUntilCommand(StateManager stateManager) : CommandAsync<Type>
{
    public override Task Execute(Type value) => stateManager.SetRoute(StateUtility.PopUntil(value, stateManager.CurrentRoute));
}
