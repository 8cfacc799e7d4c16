using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The start screen, shown while the game loads.</summary>
public sealed class LoadingState : InstantState;
