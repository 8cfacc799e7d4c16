/*
 * Converts the engine's colours, rectangles and matrices into the Skia values that drawing code
 * passes on.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>The engine's values as Skia wants them.</summary>
internal static class SkiaConversions
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the two are transposed: M21
    /// becomes the horizontal skew and M31 the horizontal move.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Clamping first keeps the cast in range, and the half rounds: 0.5 gives 127.5 + 0.5 = 128,
    /// while 1 gives 255.5, cut to 255.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
