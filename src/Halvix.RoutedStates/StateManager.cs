using Halvix.Engine;
using Halvix.RoutedStates.StateExceptions;
using Halvix.RoutedStates.States;

namespace Halvix.RoutedStates;

/// <summary>
/// Holds the stack of application states and changes it a whole route at a time. Changes are not queued: one that is asked for
/// during another runs to its end inside it.
/// </summary>
public sealed class StateManager(Component controller, params IStateListener[] listeners)
{
    private const string STOPPED = "The route change stopped before its end, because its controller is hidden or gone.";

    private readonly List<IState> currentRoute = [new RootState()];
    private readonly List<IStateListener> stateListeners = [.. listeners];

    /// <summary>The live states, bottom first.</summary>
    public IReadOnlyList<IState> CurrentRoute => currentRoute;

    /// <summary>Exits the states that the new route does not share, from the top, then enters its own from the bottom.</summary>
    public Task<bool> SetRoute(params Type[] route)
    {
        if (route.Length == 0)
        {
            throw new ArgumentException("Route can't be empty.", nameof(route));
        }

        Type[] rooted = route[0] == typeof(RootState) ? route : [typeof(RootState), .. route];
        var commonRoute = CommonRouteSolver.FindCommonRoute(StateUtility.ToTypes(currentRoute), rooted);
        var completion = new TaskCompletionSource<bool>();
        var change = controller.StartRoutine(ReportOutcome(Router(commonRoute.Length, rooted), completion));
        if (!change.IsRunning && !completion.Task.IsCompleted)
        {
            // A routine does not start on a hidden or destroyed controller, so nothing else would end the task.
            completion.SetException(new InvalidOperationException(STOPPED));
        }

        return completion.Task;
    }

    public void AddListener(IStateListener listener)
    {
        if (!stateListeners.Contains(listener))
        {
            stateListeners.Add(listener);
        }
    }

    public void RemoveListener(IStateListener listener) => stateListeners.Remove(listener);

    private static IEnumerable<Wait> ReportOutcome(IEnumerable<Wait> change, TaskCompletionSource<bool> completion)
    {
        using var steps = change.GetEnumerator();
        try
        {
            while (Advance())
            {
                yield return steps.Current;
            }

            completion.SetResult(true);
        }
        finally
        {
            // Reached without a result only when the controller stopped the change half way.
            if (!completion.Task.IsCompleted)
            {
                completion.SetException(new InvalidOperationException(STOPPED));
            }
        }

        bool Advance()
        {
            try
            {
                return steps.MoveNext();
            }
            catch (Exception exception)
            {
                // The caller learns of it through the task, and the engine logs it as it ends the routine.
                completion.SetException(exception);
                throw;
            }
        }
    }

    private static IState CreateState(Type type) =>
        type.IsAssignableTo(typeof(IState))
            ? (IState)Activator.CreateInstance(type)!
            : throw new StateTypeException();

    private IEnumerable<Wait> Router(int commonLength, Type[] route)
    {
        while (currentRoute.Count > commonLength)
        {
            var state = currentRoute[^1];
            foreach (var wait in state.OnExit())
            {
                yield return wait;
            }

            stateListeners.ForEach(listener => listener.OnStateExit(state));

            // A listener may have changed the route, so the state is not necessarily still on top.
            currentRoute.Remove(state);
        }

        foreach (var type in route[commonLength..])
        {
            var state = CreateState(type);
            currentRoute.Add(state);
            foreach (var wait in state.OnEnter())
            {
                yield return wait;
            }

            stateListeners.ForEach(listener => listener.OnStateEnter(state));
        }
    }
}
