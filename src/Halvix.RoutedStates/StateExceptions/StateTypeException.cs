namespace Halvix.RoutedStates.StateExceptions;

/// <summary>A route named a type that is not a state.</summary>
public sealed class StateTypeException : Exception
{
    public StateTypeException()
    {
    }

    public StateTypeException(string message)
        : base(message)
    {
    }

    public StateTypeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
