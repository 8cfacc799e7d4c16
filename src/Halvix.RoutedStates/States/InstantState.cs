using Halvix.Engine;

namespace Halvix.RoutedStates.States;

/// <summary>A state that is entered and exited without waiting for anything.</summary>
public abstract class InstantState : IState
{
    public IEnumerable<Wait> OnEnter() => [];

    public IEnumerable<Wait> OnExit() => [];
}
