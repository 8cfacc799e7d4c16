using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The map and its counters.</summary>
public sealed class GameState : InstantState;
