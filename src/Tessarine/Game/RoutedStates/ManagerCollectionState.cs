using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The list of managers.</summary>
public sealed class ManagerCollectionState : InstantState;
