using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The general popup.</summary>
public sealed class PopupState : InstantState;
