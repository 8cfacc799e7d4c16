using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// Lays a picture at whole pixels over pixels in memory, as Skia's plain copy does and to the same bit. Skia sets up a
/// paint, a clip and a blitter for every copy, which costs more than blending the few thousand pixels that a clipped
/// piece of a picture mostly holds; here the rows are blended, eight pixels at a time, straight into the target.
/// </summary>
public sealed class PictureBlend : IDisposable
{
    private readonly SKPixmap source = new();

    /// <summary>Whether pictures can be blended here at all; where not, Skia copies them.</summary>
    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>
    /// Lays the part of <paramref name="image"/>, its top left at <paramref name="at"/>, that falls in
    /// <paramref name="clip"/> over <paramref name="target"/>: each pixel is the picture's plus the target's weighed by
    /// what the picture leaves through, in 256ths rounded down, as Skia blends.
    /// </summary>
    /// <returns>
    /// False, having drawn nothing, for a picture whose pixels cannot be read or are not laid out as the target's, or where
    /// either is tagged with colours of its own, which Skia would convert.
    /// </returns>
    public unsafe bool Over(SKPixmap target, SKImage image, SKPointI at, SKRectI clip)
    {
        if (!image.PeekPixels(source)
            || source.ColorType != target.ColorType
            || source.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || source.AlphaType is not (SKAlphaType.Premul or SKAlphaType.Opaque)
            || target.AlphaType != SKAlphaType.Premul
            || source.ColorSpace is not null
            || target.ColorSpace is not null)
        {
            return false;
        }

        var area = SKRectI.Intersect(
            SKRectI.Intersect(clip, new SKRectI(0, 0, target.Width, target.Height)),
            new SKRectI(at.X, at.Y, at.X + source.Width, at.Y + source.Height));
        if (area.Width <= 0 || area.Height <= 0)
        {
            return true;
        }

        var from = (byte*)source.GetPixels();
        var to = (byte*)target.GetPixels();
        var (fromRow, toRow) = (source.RowBytes, target.RowBytes);
        var isOpaque = source.AlphaType == SKAlphaType.Opaque;
        var rowBytes = area.Width * 4;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var read = (uint*)(from + ((long)(y - at.Y) * fromRow) + ((area.Left - at.X) * 4));
            var written = (uint*)(to + ((long)y * toRow) + (area.Left * 4));
            if (isOpaque)
            {
                Buffer.MemoryCopy(read, written, rowBytes, rowBytes);
            }
            else
            {
                BlendRow(read, written, area.Width);
            }
        }

        return true;
    }

    public void Dispose() => source.Dispose();

    private static unsafe void BlendRow(uint* read, uint* written, int count)
    {
        var x = 0;
        var redBlue = Vector256.Create(0x00FF00FFu);
        var alphas = Vector256.Create(
            (byte)3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 11, 0x80, 11, 0x80, 15, 0x80, 15, 0x80,
            3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 11, 0x80, 11, 0x80, 15, 0x80, 15, 0x80);
        var whole = Vector256.Create((ushort)256);
        for (; x + 8 <= count; x += 8)
        {
            var over = Avx.LoadVector256(read + x);
            var under = Avx.LoadVector256(written + x);
            var through = Avx2.Subtract(whole, Avx2.Shuffle(over.AsByte(), alphas).AsUInt16());
            var rb = Avx2.ShiftRightLogical(Avx2.MultiplyLow(Avx2.And(under, redBlue).AsUInt16(), through), 8);
            var ag = Avx2.MultiplyLow(Avx2.And(Avx2.ShiftRightLogical(under, 8), redBlue).AsUInt16(), through);
            var left = Avx2.Or(rb.AsUInt32(), Avx2.AndNot(redBlue, ag.AsUInt32()));
            Avx.Store(written + x, Avx2.Add(over, left));
        }

        for (; x < count; x++)
        {
            var (over, under) = (read[x], written[x]);
            var through = 256 - (over >> 24);
            var rb = ((under & 0x00FF00FF) * through >> 8) & 0x00FF00FF;
            var ag = ((under >> 8) & 0x00FF00FF) * through & 0xFF00FF00;
            written[x] = over + (rb | ag);
        }
    }
}
