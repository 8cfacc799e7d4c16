using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// The pixels of a frame that differ from the frame before it: a few rectangles drawn again, after the pixels of a scroll,
/// if any, were moved across as they stood.
/// </summary>
public sealed class Damage
{
    /// <summary>More rectangles than this cost more to clip to than the pixels they spare.</summary>
    private const int MOST_RECTANGLES = 64;

    /// <summary>
    /// Two rectangles become one when that adds no more than this many pixels: each rectangle costs a clip and a pass over
    /// every step, about as much as drawing a square of 45 pixels again through the few layers that lie on the map.
    /// </summary>
    private const int PIXELS_SPARED_FOR_NOTHING = 2048;

    private readonly List<SKRectI> rectangles = [];

    /// <summary>The changed pixels, in rectangles that do not overlap much.</summary>
    public IReadOnlyList<SKRectI> Rectangles => rectangles;

    /// <summary>Whether no rectangle was drawn again.</summary>
    public bool IsEmpty => rectangles.Count == 0;

    /// <summary>
    /// The pixels that were moved by <see cref="Offset"/> before the rectangles were drawn, all of which changed on the
    /// canvas; empty when nothing was moved.
    /// </summary>
    public SKRectI Shifted { get; private set; }

    /// <summary>How far the <see cref="Shifted"/> pixels moved, right and down.</summary>
    public SKPointI Offset { get; private set; }

    /// <summary>Whether the canvas shows anything new: a rectangle drawn again or pixels moved.</summary>
    public bool IsChanged => !IsEmpty || !Shifted.IsEmpty;

    /// <summary>The rectangle around all of them.</summary>
    public SKRectI Bounds { get; private set; }

    /// <summary>How many pixels the rectangles cover, counting overlaps twice.</summary>
    public long Area
    {
        get
        {
            var area = 0L;
            foreach (var rectangle in rectangles)
            {
                area += (long)rectangle.Width * rectangle.Height;
            }

            return area;
        }
    }

    internal void Clear()
    {
        rectangles.Clear();
        Bounds = SKRectI.Empty;
        (Shifted, Offset) = (SKRectI.Empty, default);
    }

    /// <summary>Notes that the pixels in <paramref name="area"/> were moved within it by <paramref name="offset"/>.</summary>
    internal void Shift(SKRectI area, SKPointI offset) => (Shifted, Offset) = (area, offset);

    internal void Add(SKRectI rectangle) => Add(rectangle, isTrimmed: true);

    /// <summary>
    /// Adds a rectangle, joined with those near it; unless <paramref name="isTrimmed"/> is false, a rectangle that
    /// overlaps one it was not joined with then gives up the band they share, where that leaves a rectangle, so that no
    /// pixel there is drawn twice.
    /// </summary>
    private void Add(SKRectI rectangle, bool isTrimmed)
    {
        if (rectangle.Width <= 0 || rectangle.Height <= 0)
        {
            return;
        }

        if (Holds(Bounds, rectangle) && rectangles.Count > 0)
        {
            // A rectangle within one already there adds nothing, and need not be held against the others.
            foreach (var kept in CollectionsMarshal.AsSpan(rectangles))
            {
                if (Holds(kept, rectangle))
                {
                    return;
                }
            }
        }

        Bounds = rectangles.Count == 0 ? rectangle : Union(Bounds, rectangle);
        var all = CollectionsMarshal.AsSpan(rectangles);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            // Swallowing a neighbour can make the result swallow another, so merging starts over until nothing joins.
            if (Growth(all[i], rectangle) <= PIXELS_SPARED_FOR_NOTHING)
            {
                rectangle = Union(all[i], rectangle);
                rectangles.RemoveAt(i);
                all = CollectionsMarshal.AsSpan(rectangles);
                i = all.Length;
            }
        }

        if (isTrimmed)
        {
            // The new rectangle gives up first, and only then the others give up what it still holds, which stays drawn.
            foreach (var kept in all)
            {
                rectangle = Outside(rectangle, kept);
                if (rectangle.IsEmpty)
                {
                    return;
                }
            }

            for (var i = all.Length - 1; i >= 0; i--)
            {
                // Going from the last, a rectangle given up whole moves none of those still to be held against it.
                all[i] = Outside(all[i], rectangle);
                if (all[i].IsEmpty)
                {
                    rectangles.RemoveAt(i);
                }
            }
        }

        if (rectangles.Count == MOST_RECTANGLES)
        {
            var nearest = 0;
            for (var i = 1; i < rectangles.Count; i++)
            {
                nearest = Growth(rectangles[i], rectangle) < Growth(rectangles[nearest], rectangle) ? i : nearest;
            }

            rectangle = SKRectI.Union(rectangles[nearest], rectangle);
            rectangles.RemoveAt(nearest);
            Add(rectangle, isTrimmed);
            return;
        }

        rectangles.Add(rectangle);
    }

    /// <summary>
    /// Widens any rectangle that cuts through <paramref name="whole"/> so that it holds all of it, unless it cuts only
    /// through one of the calm parts.
    /// </summary>
    /// <returns>Whether any rectangle was widened.</returns>
    internal bool Enclose(SKRectI whole, SKRectI calm, SKRectI calmToo)
    {
        for (var i = 0; i < rectangles.Count; i++)
        {
            var rectangle = rectangles[i];
            var cut = SKRectI.Intersect(rectangle, whole);
            if (!cut.IsEmpty && cut != whole && !calm.Contains(cut) && !calmToo.Contains(cut))
            {
                rectangles.RemoveAt(i);
                Bounds = SKRectI.Empty;
                foreach (var kept in rectangles)
                {
                    Bounds = Bounds.IsEmpty ? kept : SKRectI.Union(Bounds, kept);
                }

                // Trimmed against the others, the widened rectangle could cut the step again, and widening would not end.
                Add(SKRectI.Union(rectangle, whole), isTrimmed: false);
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether drawing in <paramref name="rectangle"/> can change a damaged pixel.</summary>
    internal bool Touches(SKRectI rectangle)
    {
        if (!Bounds.IntersectsWith(rectangle))
        {
            return false;
        }

        foreach (var damaged in rectangles)
        {
            if (damaged.IntersectsWith(rectangle))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What is left of <paramref name="rectangle"/> outside <paramref name="other"/>, where that is a rectangle; all of it
    /// where the two share no pixel, or where what is left is not a rectangle.
    /// </summary>
    internal static SKRectI Outside(SKRectI rectangle, SKRectI other)
    {
        if (!Meet(rectangle, other))
        {
            return rectangle;
        }

        var (isAcross, isDown) = (
            other.Left <= rectangle.Left && other.Right >= rectangle.Right,
            other.Top <= rectangle.Top && other.Bottom >= rectangle.Bottom);
        return (isAcross, isDown) switch
        {
            (true, true) => SKRectI.Empty,
            (true, _) when other.Top <= rectangle.Top => rectangle with { Top = other.Bottom },
            (true, _) when other.Bottom >= rectangle.Bottom => rectangle with { Bottom = other.Top },
            (_, true) when other.Left <= rectangle.Left => rectangle with { Left = other.Right },
            (_, true) when other.Right >= rectangle.Right => rectangle with { Right = other.Left },
            _ => rectangle,
        };
    }

    private static long Growth(SKRectI a, SKRectI b)
    {
        var union = Union(a, b);
        return ((long)union.Width * union.Height) - ((long)a.Width * a.Height) - ((long)b.Width * b.Height);
    }

    /// <summary>The rectangle around two that both hold pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static SKRectI Union(SKRectI a, SKRectI b) =>
        new(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Holds(SKRectI outer, SKRectI inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    /// <summary>Whether two rectangles share a pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Meet(SKRectI a, SKRectI b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
