using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>One manager's upgrade screen.</summary>
public sealed class ManagerUpgradeState : InstantState;
