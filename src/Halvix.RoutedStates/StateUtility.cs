using Halvix.RoutedStates.States;

namespace Halvix.RoutedStates;

/// <summary>Builds new routes from old ones, given as state types or as live states.</summary>
public static class StateUtility
{
    public static Type[] ToTypes(IReadOnlyList<IState> route) => [.. route.Select(state => state.GetType())];

    public static Type[] PushToRoute(Type[] route, Type type) => [.. route, type];

    public static Type[] PushToRoute(IReadOnlyList<IState> route, Type type) => PushToRoute(ToTypes(route), type);

    /// <summary>Cuts the route just above the lowest state of the type, if it has one.</summary>
    public static Type[] PopUntil(Type type, Type[] route) =>
        Array.IndexOf(route, type) is >= 0 and var index ? route[..(index + 1)] : route;

    public static Type[] PopUntil(Type type, IReadOnlyList<IState> route) => PopUntil(type, ToTypes(route));

    /// <summary>Leaves out the lowest state of the type, if the route has one.</summary>
    public static Type[] RemoveState(Type type, Type[] route) =>
        Array.IndexOf(route, type) is >= 0 and var index ? [.. route[..index], .. route[(index + 1)..]] : route;

    public static Type[] RemoveState(Type type, IReadOnlyList<IState> route) => RemoveState(type, ToTypes(route));

    public static Type[] ReplaceTopState(Type[] route, Type type) => [.. route.SkipLast(1), type];

    public static Type[] ReplaceTopState(IReadOnlyList<IState> route, Type type) => ReplaceTopState(ToTypes(route), type);

    public static Type? GetTopState(IReadOnlyList<IState> route) => route.Count > 0 ? route[^1].GetType() : null;
}
