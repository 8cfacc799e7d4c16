using Halvix.RoutedStates.States;

namespace Halvix.RoutedStates;

/// <summary>Hears of every state that is entered or exited.</summary>
public interface IStateListener
{
    void OnStateEnter(IState state);

    void OnStateExit(IState state);
}
