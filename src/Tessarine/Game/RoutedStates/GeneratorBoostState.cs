using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The offer to boost generator rewards.</summary>
public sealed class GeneratorBoostState : InstantState;
