using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// Draws a turned or scaled picture smoothly onto a canvas in memory. Skia samples a picture under a matrix that turns it about three
/// times as slowly as one that only scales it, so the turned picture is sampled here, eight pixels at a time, into pixels
/// that are upright, and those are copied. Like Skia, it covers each pixel whose centre lies on the picture, takes the
/// nearest edge pixel past the picture's edge, and blends the four pixels around each centre; its weights are in 256ths,
/// which puts it within a level of Skia's.
/// </summary>
internal sealed class TurnedSampler : IDisposable
{
    private const int ONE = 1 << 16;

    /// <summary>
    /// How many rows ahead of the row being sampled the picture's lines are fetched. A picture drawn between others is
    /// seldom still in the processor's cache, and the scattered reads of a turned picture leave the processor waiting on
    /// each line in turn, at three times the cost of sampling it; fetched ahead, they come in while others are sampled.
    /// </summary>
    private const int ROWS_AHEAD = 3;

    private const int CACHE_LINE = 64;

    private readonly SKPixmap source = new();
    private int[] columns = [];
    private int[] columnWeights = [];
    private SKBitmap? sampled;
    private SKImage? sampledImage;

    /// <summary>Whether pictures can be sampled here at all; where not, Skia samples them.</summary>
    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>
    /// Draws the part of <paramref name="image"/>, placed by <paramref name="matrix"/>, that falls in <paramref name="area"/>
    /// with <paramref name="paint"/>.
    /// </summary>
    /// <returns>False, having drawn nothing, for pixels that it cannot read.</returns>
    public unsafe bool Draw(SKCanvas canvas, SKImage image, SKMatrix matrix, SKRectI area, SKPaint paint)
    {
        if (!Reads(image) || !matrix.TryInvert(out var inverse))
        {
            return false;
        }

        if (HoldsNoPixels(area))
        {
            return true;
        }

        var pixels = Room((area.Width + 7) & ~7, area.Height, source.ColorType);
        Sample(
            (int*)source.GetPixels(), source.RowBytes / 4, source.Width, source.Height, inverse, area,
            (int*)pixels.GetPixels(), pixels.RowBytes / 4);
        CopySampled(canvas, area, paint);
        return true;
    }

    /// <summary>
    /// Draws the part of <paramref name="image"/>, scaled and moved by <paramref name="matrix"/>, that falls in
    /// <paramref name="area"/> with <paramref name="paint"/>, as Skia would: its smooth scaling weighs the four pixels
    /// around each centre in 16ths along each side, which is matched here exactly, and costs it more than this does,
    /// mostly in waiting for the picture's pixels.
    /// </summary>
    /// <returns>
    /// False, having drawn nothing, for pixels that it cannot read, or a scale that it leaves to Skia: one within a pixel of
    /// the picture's size, and a tint applied while drawing, under which Skia weighs the pixels more finely.
    /// </returns>
    public unsafe bool DrawScaled(SKCanvas canvas, SKImage image, SKMatrix matrix, SKRectI area, SKPaint paint)
    {
        if (!Reads(image)
            || paint.ColorFilter is not null
            || matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 }
            || IsNearlyMoved(matrix, source.Width, source.Height)
            || !matrix.TryInvert(out var inverse))
        {
            return false;
        }

        // Skia covers the pixels between the edges rounded to whole pixels, a half rounded up.
        var (width, height) = (source.Width, source.Height);
        var covered = SKRectI.Intersect(area, new SKRectI(
            RoundedEdge(matrix.TransX), RoundedEdge(matrix.TransY),
            RoundedEdge(matrix.TransX + (matrix.ScaleX * width)), RoundedEdge(matrix.TransY + (matrix.ScaleY * height))));
        if (HoldsNoPixels(covered))
        {
            return true;
        }

        var pixels = Room((covered.Width + 7) & ~7, covered.Height, source.ColorType);
        SampleScaled(
            (int*)source.GetPixels(), source.RowBytes / 4, width, height, inverse, covered,
            (int*)pixels.GetPixels(), pixels.RowBytes / 4);
        CopySampled(canvas, covered, paint);
        return true;
    }

    public void Dispose()
    {
        sampledImage?.Dispose();
        sampled?.Dispose();
        source.Dispose();
    }

    /// <summary>Whether the picture's pixels can be read into <see cref="source"/> and sampled here.</summary>
    private bool Reads(SKImage image) =>
        image.PeekPixels(source)
        && source.ColorType is (SKColorType.Bgra8888 or SKColorType.Rgba8888)
        && source.AlphaType is (SKAlphaType.Premul or SKAlphaType.Opaque)
        && source.Width >= 2;

    /// <summary>Copies the pixels just sampled for <paramref name="area"/> there, through <paramref name="paint"/>.</summary>
    private void CopySampled(SKCanvas canvas, SKRectI area, SKPaint paint)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(
            sampledImage, SKRect.Create(area.Width, area.Height), SKRect.Create(area.Left, area.Top, area.Width, area.Height),
            SKSamplingOptions.Default, paint);
    }

    /// <summary>
    /// Whether a rectangle has no pixels. Skia's own test of emptiness asks only whether every side is zero, and two
    /// rectangles that just touch meet in a line of no height, from which no pixels can be made.
    /// </summary>
    private static bool HoldsNoPixels(SKRectI rectangle) => rectangle.Width <= 0 || rectangle.Height <= 0;

    /// <summary>Pixels for at least that many, kept from one picture to the next.</summary>
    private SKBitmap Room(int width, int height, SKColorType colorType)
    {
        if (sampled is { } kept && kept.Width >= width && kept.Height >= height && kept.ColorType == colorType)
        {
            return kept;
        }

        (width, height) = (Math.Max(width, sampled?.Width ?? 0), Math.Max(height, sampled?.Height ?? 0));
        sampledImage?.Dispose();
        sampled?.Dispose();
        sampled = new SKBitmap(new SKImageInfo(width, height, colorType, SKAlphaType.Premul));

        // The image reads the very pixels that each picture is sampled into, which a canvas in memory draws at once.
        using var view = sampled.PeekPixels();
        sampledImage = SKImage.FromPixels(view);
        return sampled;
    }

    /// <summary>
    /// Fills <paramref name="area"/>'s pixels, which start at <paramref name="to"/>, with the picture at
    /// <paramref name="from"/> sampled at their centres, taken back through <paramref name="inverse"/>; clear off the
    /// picture. Places on the picture are counted in 65536ths of a pixel.
    /// </summary>
    private static unsafe void Sample(
        int* from, int fromStride, int width, int height, SKMatrix inverse, SKRectI area, int* to, int toStride)
    {
        var (across, down) = ((int)Math.Round(inverse.ScaleX * ONE), (int)Math.Round(inverse.SkewY * ONE));
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (laneU, laneV) = (lanes * across, lanes * down);
        var (stepU, stepV) = (Vector256.Create(across * 8), Vector256.Create(down * 8));
        var (endU, endV) = (Vector256.Create((uint)width << 16), Vector256.Create((uint)height << 16));
        var (lastPair, lastY) = (Vector256.Create(width - 2), Vector256.Create(height - 1));
        var stride = Vector256.Create(fromStride);
        var half = Vector256.Create(ONE / 2);
        var whole = Vector256.Create(256);
        var pixels = (long*)from;
        var ahead = new Ahead((byte*)from, fromStride * 4, width, height, inverse, area);
        for (var y = 0; y < ROWS_AHEAD; y++)
        {
            ahead.Fetch(y);
        }

        // Two of a pixel's four bytes at a time, each with a byte of room above it for the weights.
        var pair = Vector256.Create(0x00FF00FF);
        var rounding = Vector256.Create(0x00800080);
        for (var y = 0; y < area.Height; y++)
        {
            ahead.Fetch(y + ROWS_AHEAD);
            var (centreX, centreY) = (area.Left + 0.5, area.Top + y + 0.5);
            var u = Vector256.Create((int)Math.Round(((inverse.ScaleX * centreX) + (inverse.SkewX * centreY) + inverse.TransX) * ONE)) + laneU;
            var v = Vector256.Create((int)Math.Round(((inverse.SkewY * centreX) + (inverse.ScaleY * centreY) + inverse.TransY) * ONE)) + laneV;
            var row = to + (y * toStride);
            for (var x = 0; x < area.Width; x += 8, u += stepU, v += stepV)
            {
                var isOn = Vector256.LessThan(u.AsUInt32(), endU) & Vector256.LessThan(v.AsUInt32(), endV);

                // The pixels whose centres lie around the sampled point, read two from a line at once: the pair that
                // begins within the picture nearest the point's left, weighed so that past an edge the edge pixel shows.
                var (left, top) = ((u - half) >> 8, (v - half) >> 8);
                var column = Clamp(left >> 8, lastPair);
                var weightX = Clamp(left - (column << 8), whole);
                var line = top >> 8;
                var weightY = top & Vector256.Create(0xFF);
                var (line0, line1) = (Clamp(line, lastY) * stride, Clamp(line + Vector256<int>.One, lastY) * stride);
                var (top0, top1) = Pairs(pixels, line0 + column);
                var (bottom0, bottom1) = Pairs(pixels, line1 + column);

                var (restX, restY) = (whole - weightX, whole - weightY);
                var evenTop = (Blend(top0 & pair, top1 & pair, restX, weightX, rounding) >>> 8) & pair;
                var evenBottom = (Blend(bottom0 & pair, bottom1 & pair, restX, weightX, rounding) >>> 8) & pair;
                var oddTop = (Blend((top0 >>> 8) & pair, (top1 >>> 8) & pair, restX, weightX, rounding) >>> 8) & pair;
                var oddBottom = (Blend((bottom0 >>> 8) & pair, (bottom1 >>> 8) & pair, restX, weightX, rounding) >>> 8) & pair;
                var even = (Blend(evenTop, evenBottom, restY, weightY, rounding) >>> 8) & pair;
                var odd = Blend(oddTop, oddBottom, restY, weightY, rounding) & ~pair;

                // The room's rows are whole eights of pixels long, of which only the area's are copied.
                ((even | odd) & isOn.AsInt32()).Store(row + x);
            }
        }
    }

    /// <summary>
    /// Whether the picture keeps within a pixel of its size, where Skia may copy it onto whole pixels instead of
    /// smoothing it.
    /// </summary>
    private static bool IsNearlyMoved(SKMatrix matrix, int width, int height) =>
        Math.Abs((matrix.ScaleX - 1) * width) < 1 && Math.Abs((matrix.ScaleY - 1) * height) < 1;

    private static int RoundedEdge(float edge) => (int)Math.Clamp(MathF.Floor(edge + 0.5f), -1e7f, 1e7f);

    /// <summary>
    /// Fills <paramref name="area"/>'s pixels, all of which the scaled picture covers, with the picture sampled as Skia
    /// samples it: a centre's place along a row is stepped from the row's first pixel in 2^32ths of a pixel, and down the
    /// rows is found afresh in 65536ths; the two pixels on each side are weighed in 16ths; the four products are added up
    /// before they are rounded down, once.
    /// </summary>
    private unsafe void SampleScaled(
        int* from, int fromStride, int width, int height, SKMatrix inverse, SKRectI area, int* to, int toStride)
    {
        var wide = (area.Width + 7) & ~7;
        if (columns.Length < wide)
        {
            (columns, columnWeights) = (new int[wide], new int[wide]);
        }

        // Every row reads the same columns.
        var firstX = ((area.Left + 0.5f) * inverse.ScaleX) + inverse.TransX;
        var (place, step) = ((long)((double)firstX * 4294967296.0) - (1L << 31), (long)((double)inverse.ScaleX * 4294967296.0));
        for (var x = 0; x < wide; x++, place += step)
        {
            var sixteenths = (int)(place >> 16) >> 12;
            var column = Math.Clamp(sixteenths >> 4, 0, width - 2);
            (columns[x], columnWeights[x]) = (column, Math.Clamp(sixteenths - (column << 4), 0, 16));
        }

        var ahead = new Ahead((byte*)from, fromStride * 4, width, height, inverse, area);
        for (var y = 0; y < ROWS_AHEAD; y++)
        {
            ahead.Fetch(y);
        }

        var pixels = (long*)from;
        var pair = Vector256.Create(0x00FF00FF);
        var sixteen = Vector256.Create(16);
        fixed (int* columnAt = columns, weightAt = columnWeights)
        {
            for (var y = 0; y < area.Height; y++)
            {
                ahead.Fetch(y + ROWS_AHEAD);
                var placeY = (int)((((area.Top + y + 0.5f) * inverse.ScaleY) + inverse.TransY) * 65536f) - (ONE / 2);
                var line = placeY >> 16;
                var (line0, line1) = (Math.Clamp(line, 0, height - 1) * fromStride, Math.Clamp(line + 1, 0, height - 1) * fromStride);
                var weightY = Vector256.Create((placeY >> 12) & 0xF);
                var restY = sixteen - weightY;
                var row = to + (y * toStride);
                for (var x = 0; x < area.Width; x += 8)
                {
                    var column = Vector256.Load(columnAt + x);
                    var weightX = Vector256.Load(weightAt + x);
                    var restX = sixteen - weightX;
                    var (topLeft, topRight) = Pairs(pixels, column + Vector256.Create(line0));
                    var (bottomLeft, bottomRight) = Pairs(pixels, column + Vector256.Create(line1));
                    var (w00, w01, w10, w11) = (restX * restY, weightX * restY, restX * weightY, weightX * weightY);
                    var even = ((topLeft & pair) * w00) + ((topRight & pair) * w01) + ((bottomLeft & pair) * w10) + ((bottomRight & pair) * w11);
                    var odd = (((topLeft >>> 8) & pair) * w00) + (((topRight >>> 8) & pair) * w01)
                        + (((bottomLeft >>> 8) & pair) * w10) + (((bottomRight >>> 8) & pair) * w11);
                    ((even >>> 8) & pair | (odd & ~pair)).Store(row + x);
                }
            }
        }
    }

    /// <summary>Fetches into the cache the lines of a picture that the rows of an area will read, each line once.</summary>
    private unsafe struct Ahead
    {
        private readonly byte* from;
        private readonly int rowBytes;
        private readonly int lastLine;
        private readonly SKMatrix inverse;
        private readonly SKRectI area;

        /// <summary>The bytes of each line that the area reaches, from the start of a cache line.</summary>
        private readonly (int First, int End) reach;

        /// <summary>The lines that the last row fetched read.</summary>
        private (int Top, int Bottom) fetched = (0, -1);

        public Ahead(byte* from, int rowBytes, int width, int height, SKMatrix inverse, SKRectI area)
        {
            this.from = from;
            (this.rowBytes, lastLine, this.inverse, this.area) = (rowBytes, height - 1, inverse, area);
            var picture = inverse.MapRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom));
            reach = (
                (Math.Clamp((int)MathF.Floor(picture.Left) - 1, 0, width - 1) * 4) & ~(CACHE_LINE - 1),
                Math.Clamp((int)MathF.Ceiling(picture.Right) + 1, 0, width) * 4);
        }

        public void Fetch(int y)
        {
            if (y >= area.Height)
            {
                return;
            }

            // A row's places on the picture lie on a straight line, so the lines it reads lie between its two ends' and
            // move on steadily from row to row: only those that the row before did not read are new.
            var centreY = area.Top + y + 0.5f;
            var first = (inverse.SkewY * (area.Left + 0.5f)) + (inverse.ScaleY * centreY) + inverse.TransY;
            var last = (inverse.SkewY * (area.Right - 0.5f)) + (inverse.ScaleY * centreY) + inverse.TransY;
            var top = Math.Max(0, (int)MathF.Floor(Math.Min(first, last) - 0.5f));
            var bottom = Math.Min(lastLine, (int)MathF.Floor(Math.Max(first, last) - 0.5f) + 1);
            for (var line = top; line <= bottom; line++)
            {
                if (line < fetched.Top || line > fetched.Bottom)
                {
                    var start = from + ((long)line * rowBytes);
                    for (var b = reach.First; b < reach.End; b += CACHE_LINE)
                    {
                        Sse.Prefetch0(start + b);
                    }
                }
            }

            fetched = (top, bottom);
        }
    }

    /// <summary>For eight places, the pixel at each and the one after it.</summary>
    private static unsafe (Vector256<int> First, Vector256<int> Second) Pairs(long* pixels, Vector256<int> places)
    {
        // Gathered as places 0, 1, 4, 5 and 2, 3, 6, 7, the firsts and seconds come out in order on taking every other.
        var order = Avx2.Permute4x64(places.AsInt64(), 0b11_01_10_00).AsInt32();
        var low = Avx2.GatherVector256(pixels, order.GetLower(), 4).AsSingle();
        var high = Avx2.GatherVector256(pixels, order.GetUpper(), 4).AsSingle();
        return (Avx.Shuffle(low, high, 0b10_00_10_00).AsInt32(), Avx.Shuffle(low, high, 0b11_01_11_01).AsInt32());
    }

    private static Vector256<int> Clamp(Vector256<int> value, Vector256<int> last) =>
        Vector256.Min(Vector256.Max(value, Vector256<int>.Zero), last);

    /// <summary>Two bytes of each of two pixels, weighed in 256ths that add up to 256, in the upper byte of each half.</summary>
    private static Vector256<int> Blend(
        Vector256<int> first, Vector256<int> second, Vector256<int> firstWeight, Vector256<int> secondWeight,
        Vector256<int> rounding) => (first * firstWeight) + (second * secondWeight) + rounding;
}
