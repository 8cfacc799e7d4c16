using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>A guide that points at one element of the screen.</summary>
public sealed class NarrativeGuideState : InstantState;
