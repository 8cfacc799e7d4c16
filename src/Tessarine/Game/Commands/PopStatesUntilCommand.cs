using Game.Services.ViewService;
using Halvix.RoutedStates;

namespace Game.Commands;

/// <summary>Closes every screen above the lowest state of a type.</summary>
public sealed class PopStatesUntilCommand(StateManager stateManager, ScreenQueue screenQueue) : CommandAsync<Type>
{
    public override Task Execute(Type value) => screenQueue.CutTo(StateUtility.PopUntil(value, stateManager.CurrentRoute));
}
