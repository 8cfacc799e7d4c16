using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>A dialogue.</summary>
public sealed class NarrativeState : InstantState;
