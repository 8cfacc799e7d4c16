using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The settings screen.</summary>
public sealed class SettingsState : InstantState;
