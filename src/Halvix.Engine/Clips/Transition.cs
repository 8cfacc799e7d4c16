namespace Halvix.Engine.Clips;

/// <summary>How a shot takes the screen from the one before it.</summary>
internal enum Transition
{
    Cut,
    PanRight,
    PanLeft,
    PanDown,
    PanUp,
    Iris,
}
