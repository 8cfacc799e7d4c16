using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>Game time, which advances only while frames run.</summary>
public static class Time
{
    /// <summary>Seconds of game time since the run began.</summary>
    public static double Now => Runtime.Current.Now;

    /// <summary>The length of this frame in seconds.</summary>
    public static float DeltaTime => Runtime.Current.DeltaTime;

    public static long Frame => Runtime.Current.Frame;

    /// <summary>Time since the run began, frames or no frames. Setting the device's clock does not move it.</summary>
    public static TimeSpan RealTime => Runtime.Current.RealTime;
}
