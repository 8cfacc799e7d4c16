using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>A rewarded clip.</summary>
public sealed class RewardedVideoState : InstantState;
