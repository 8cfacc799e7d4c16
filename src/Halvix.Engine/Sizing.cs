namespace Halvix.Engine;

/// <summary>Where a rectangle's width or height comes from.</summary>
public enum Sizing
{
    /// <summary>From its anchors and size.</summary>
    Fixed,

    /// <summary>From its content: its text, or its layout group's children.</summary>
    Fit,

    /// <summary>From the room that its parent's layout group has left.</summary>
    Fill,
}
