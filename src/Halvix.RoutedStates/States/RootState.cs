namespace Halvix.RoutedStates.States;

/// <summary>The bottom of every route.</summary>
public sealed class RootState : InstantState;
