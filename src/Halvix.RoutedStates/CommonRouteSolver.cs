using Halvix.RoutedStates.StateExceptions;
using Halvix.RoutedStates.States;

namespace Halvix.RoutedStates;

/// <summary>Finds the part of a route that a change leaves standing.</summary>
public static class CommonRouteSolver
{
    /// <summary>The common bottom of two routes, which always begins with the root.</summary>
    public static Type[] FindCommonRoute(Type[] route1, Type[] route2)
    {
        if (route1.Length == 0 || route2.Length == 0)
        {
            throw new EmptyRouteException();
        }

        var shared = route1.AsSpan(1).CommonPrefixLength(route2.AsSpan(1));
        return [typeof(RootState), .. route1.AsSpan(1, shared)];
    }
}
