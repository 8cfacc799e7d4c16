using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>A popup that shows a plain text.</summary>
public sealed class TextPopupState : InstantState;
