/*
 * Supplies GameState as the type that PopStatesUntilCommand cuts back to, closing the screens
 * above it.
 */
using Game.Commands;
using Game.RoutedStates.States;

namespace Game.Actions;

/// <summary>Goes back to the map.</summary>
public sealed class PopUntilGameStateAction : BaseActionAsync<PopStatesUntilCommand, Type>
{
    protected override Type GetParameter() => typeof(GameState);
}
