using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The offer of a boost found on the map.</summary>
public sealed class SingleRewardBoostState : InstantState;
