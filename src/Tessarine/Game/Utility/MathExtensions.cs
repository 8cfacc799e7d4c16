/*
 * Holds a long within bounds, without throwing when min exceeds max.
 */
namespace Game.Utility;

/// <summary>Arithmetic on 64-bit amounts.</summary>
public static class MathExtensions
{
    public static long LongClamp(long value, long min, long max) => value < min ? min : Math.Min(value, max);
}
