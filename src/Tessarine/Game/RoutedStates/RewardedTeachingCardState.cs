using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>A teaching card.</summary>
public sealed class RewardedTeachingCardState : InstantState;
