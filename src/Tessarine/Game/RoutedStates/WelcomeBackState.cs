using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>What the player earned while away.</summary>
public sealed class WelcomeBackState : InstantState;
