using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The company phone's home screen.</summary>
public sealed class CompanyPhoneState : InstantState;
