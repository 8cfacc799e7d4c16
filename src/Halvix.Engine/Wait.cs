namespace Halvix.Engine;

/// <summary>What a routine yields: how long until it goes on.</summary>
public readonly record struct Wait(double Duration)
{
    public static Wait NextFrame => default;

    /// <summary>Waits that much game time, and at least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new(seconds);
}
