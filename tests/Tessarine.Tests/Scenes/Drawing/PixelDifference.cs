using SkiaSharp;

namespace Tessarine.Tests.Scenes.Drawing;

/// <summary>How far two pictures of the same size are apart, in the worst pixel.</summary>
internal static class PixelDifference
{
    /// <summary>
    /// A step in one colour channel of at most this much, out of 255, is beyond any eye: a box shaded once and kept can round
    /// a colour one step away from the same box shaded where it is drawn.
    /// </summary>
    public const int UNSEEN = 2;

    public static (int X, int Y, int Difference) Largest(SKBitmap a, SKBitmap b)
    {
        var first = a.GetPixelSpan();
        var second = b.GetPixelSpan();
        var (worst, at) = (0, 0);
        for (var i = 0; i < first.Length; i++)
        {
            var difference = Math.Abs(first[i] - second[i]);
            (worst, at) = difference > worst ? (difference, i) : (worst, at);
        }

        var pixel = at / 4;
        return (pixel % a.Width, pixel / a.Width, worst);
    }
}
