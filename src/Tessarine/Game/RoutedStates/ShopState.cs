using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The manager shop.</summary>
public sealed class ShopState : InstantState;
