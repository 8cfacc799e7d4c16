using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// A painted picture that is partly see-through, cut into a few rectangles of its own pixels: opaque ones, which are
/// copied as they stand and hide what lies under them, and the rest, which are blended. Clear pixels outside them are not
/// drawn at all. Skia blends a pixel about three times slower than it copies one, and a clear pixel as slowly as any.
/// </summary>
internal sealed class RasterPieces : IDisposable
{
    /// <summary>In pixels. A smaller part is not cut out: each piece costs a call about as dear as blending this many.</summary>
    private const int LEAST_CUT = 1024;

    /// <summary>Cutting stops at about this many pieces, or this many cuts, and the rest are blended as they are.</summary>
    private const int MOST_PIECES = 32;

    private const int MOST_CUTS = 4 * MOST_PIECES;

    private const byte CLEAR = 0;
    private const byte PARTLY = 1;
    private const byte OPAQUE = 2;

    /// <summary>
    /// The kind of each pixel of the picture being cut, kept for the next one, so one picture is cut at a time. Arrays
    /// rented from the shared pool, of every size and on each of the threads that paint, were kept by the pool for good:
    /// 9 MB of the heap after an hour of play, 14 MB after eight.
    /// </summary>
    private static readonly Lock Cutting = new();

    private static byte[] kinds = [];

    private RasterPieces(Piece[] pieces, SKRectI inked)
    {
        (Pieces, Inked) = (pieces, inked);
        foreach (var piece in pieces)
        {
            if (!piece.IsOpaque)
            {
                continue;
            }

            // The two largest opaque pieces, for what they hide.
            if (Area(piece.Rect) > Area(Opaque))
            {
                (Opaque, OpaqueToo) = (piece.Rect, Opaque);
            }
            else if (Area(piece.Rect) > Area(OpaqueToo))
            {
                OpaqueToo = piece.Rect;
            }
        }
    }

    /// <summary>In the picture's own pixels, none overlapping another.</summary>
    public Piece[] Pieces { get; }

    /// <summary>The pixels around all that is not clear.</summary>
    public SKRectI Inked { get; }

    /// <summary>The largest opaque piece, if any.</summary>
    public SKRectI Opaque { get; }

    /// <summary>The next largest.</summary>
    public SKRectI OpaqueToo { get; }

    /// <summary>Whether a picture so large may be worth cutting at all.</summary>
    public static bool IsWorthCutting(int width, int height) => (long)width * height >= 2 * LEAST_CUT;

    /// <summary>Cuts the pixels of a picture, which must stay while the pieces do, since the pieces show those very pixels.</summary>
    /// <returns>None where the pixels cannot be read.</returns>
    public static RasterPieces? Cut(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4
            || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
        {
            return null;
        }

        var (width, height) = (pixels.Width, pixels.Height);
        lock (Cutting)
        {
            if (kinds.Length < width * height)
            {
                kinds = new byte[width * height];
            }

            var rows = pixels.GetPixelSpan();
            for (var y = 0; y < height; y++)
            {
                var row = MemoryMarshal.Cast<byte, uint>(rows.Slice(y * pixels.RowBytes, width * 4));
                for (var x = 0; x < width; x++)
                {
                    var alpha = row[x] >> 24;
                    kinds[(y * width) + x] = alpha == 0 ? CLEAR : alpha == 255 ? OPAQUE : PARTLY;
                }
            }

            var cutter = new Cutter(kinds, width);
            cutter.Cut(new SKRectI(0, 0, width, height));
            var pieces = new Piece[cutter.Found.Count];
            var inked = SKRectI.Empty;
            for (var i = 0; i < pieces.Length; i++)
            {
                var (rect, isOpaque) = cutter.Found[i];
                var info = new SKImageInfo(rect.Width, rect.Height, pixels.ColorType, isOpaque ? SKAlphaType.Opaque : pixels.AlphaType);
                var address = pixels.GetPixels() + (rect.Top * pixels.RowBytes) + (rect.Left * 4);
                pieces[i] = new Piece(rect, SKImage.FromPixels(info, address, pixels.RowBytes), isOpaque);
                inked = inked.IsEmpty ? rect : SKRectI.Union(inked, rect);
            }

            return new RasterPieces(pieces, inked);
        }
    }

    public void Dispose()
    {
        foreach (var piece in Pieces)
        {
            piece.Image.Dispose();
        }
    }

    private static long Area(SKRectI rect) => rect.Width > 0 && rect.Height > 0 ? (long)rect.Width * rect.Height : 0;

    /// <summary>A rectangle of the picture's pixels, and those pixels as an image of their own.</summary>
    public readonly record struct Piece(SKRectI Rect, SKImage Image, bool IsOpaque);

    /// <summary>
    /// Cuts a part of the picture around its largest opaque or clear rectangle, into that rectangle and the bands above,
    /// below and beside it, and cuts those in turn.
    /// </summary>
    private sealed class Cutter(byte[] kinds, int width)
    {
        private readonly int[] heights = new int[width + 1];
        private readonly int[] stack = new int[width + 1];

        private int cuts;

        public List<(SKRectI Rect, bool IsOpaque)> Found { get; } = [];

        public void Cut(SKRectI part)
        {
            part = Inked(part);
            if (part.IsEmpty)
            {
                return;
            }

            var opaque = Largest(part, OPAQUE);
            if (opaque == part || Found.Count >= MOST_PIECES || cuts == MOST_CUTS || Area(part) < 2 * LEAST_CUT)
            {
                Found.Add((part, opaque == part));
                return;
            }

            // Either spares a blending of its pixels; an opaque one also hides what lies under it.
            var clear = Largest(part, CLEAR);
            var (hole, isOpaque) = Area(opaque) >= Area(clear) ? (opaque, true) : (clear, false);
            if (Area(hole) < LEAST_CUT)
            {
                Found.Add((part, false));
                return;
            }

            cuts++;
            if (isOpaque)
            {
                Found.Add((hole, true));
            }

            Cut(part with { Bottom = hole.Top });
            Cut(part with { Top = hole.Bottom });
            Cut(new SKRectI(part.Left, hole.Top, hole.Left, hole.Bottom));
            Cut(new SKRectI(hole.Right, hole.Top, part.Right, hole.Bottom));
        }

        /// <summary>The pixels of the part around all that is not clear in it.</summary>
        private SKRectI Inked(SKRectI part)
        {
            var (left, top, right, bottom) = (part.Right, part.Bottom, part.Left, part.Top);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                var row = kinds.AsSpan((y * width) + part.Left, part.Width);
                var first = row.IndexOfAnyExcept(CLEAR);
                if (first < 0)
                {
                    continue;
                }

                (top, bottom) = (Math.Min(top, y), y + 1);
                left = Math.Min(left, part.Left + first);
                right = Math.Max(right, part.Left + row.LastIndexOfAnyExcept(CLEAR) + 1);
            }

            return right > left && bottom > top ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
        }

        /// <summary>The largest rectangle in the part whose pixels are all of one kind.</summary>
        private SKRectI Largest(SKRectI part, byte kind)
        {
            var best = SKRectI.Empty;
            Array.Clear(heights);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                var row = kinds.AsSpan(y * width, width);
                for (var x = part.Left; x < part.Right; x++)
                {
                    heights[x] = row[x] == kind ? heights[x] + 1 : 0;
                }

                // Each column's run up to this row, as tall as it goes and as wide as its neighbours allow.
                var depth = 0;
                for (var x = part.Left; x <= part.Right; x++)
                {
                    var height = x < part.Right ? heights[x] : 0;
                    while (depth > 0 && heights[stack[depth - 1]] >= height)
                    {
                        var tallest = heights[stack[--depth]];
                        var left = depth > 0 ? stack[depth - 1] + 1 : part.Left;
                        if ((long)tallest * (x - left) > Area(best))
                        {
                            best = new SKRectI(left, y + 1 - tallest, x, y + 1);
                        }
                    }

                    stack[depth++] = x;
                }
            }

            return best;
        }
    }
}
