using Game.Services.ViewService;
using Halvix.RoutedStates;

namespace Game.Commands;

/// <summary>Opens a screen above the others, or goes back to it when it is already open.</summary>
public sealed class PushStateCommand(StateManager stateManager, ScreenQueue screenQueue) : CommandAsync<Type>
{
    public override Task Execute(Type value)
    {
        var route = StateUtility.ToTypes(stateManager.CurrentRoute);
        return route.Contains(value)
            ? screenQueue.CutTo(StateUtility.PopUntil(value, route))
            : stateManager.SetRoute(StateUtility.PushToRoute(route, value));
    }
}
