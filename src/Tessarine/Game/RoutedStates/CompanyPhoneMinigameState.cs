using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>One app of the company phone.</summary>
public sealed class CompanyPhoneMinigameState : InstantState;
