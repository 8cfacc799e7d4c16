using Halvix.RoutedStates.States;

namespace Game.RoutedStates.States;

/// <summary>The fixed routes. Every read gives a new array.</summary>
public static class Routes
{
    public static Type[] LoadingRoute => [typeof(RootState), typeof(LoadingState)];

    public static Type[] GameState => [typeof(RootState), typeof(GameState)];

    public static Type[] GeneratorState => [.. GameState, typeof(GeneratorState)];
}
