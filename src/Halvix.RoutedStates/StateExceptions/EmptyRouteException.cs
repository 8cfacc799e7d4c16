namespace Halvix.RoutedStates.StateExceptions;

/// <summary>A route held no state, not even the root.</summary>
public sealed class EmptyRouteException : Exception
{
    public EmptyRouteException()
    {
    }

    public EmptyRouteException(string message)
        : base(message)
    {
    }

    public EmptyRouteException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
