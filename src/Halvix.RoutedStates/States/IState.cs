using Halvix.Engine;

namespace Halvix.RoutedStates.States;

/// <summary>One level of a route. The manager creates it with its parameterless constructor.</summary>
public interface IState
{
    IEnumerable<Wait> OnEnter();

    IEnumerable<Wait> OnExit();
}
