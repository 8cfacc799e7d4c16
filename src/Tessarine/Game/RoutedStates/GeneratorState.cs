using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>One generator's screen, with its minigame.</summary>
public sealed class GeneratorState : InstantState;
