using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// Keeps smooth-edged rounded rectangles painted in their colours, so that a shape that stays is shaded once instead of
/// every frame, and shaded the same whether a frame is drawn whole or only where it changed. Places and sizes are kept to
/// an eighth of a pixel, which no eye can tell. Only a shape that stays from one frame to the next is painted: one that
/// changes every frame would only fill the memory with paintings that are never used again. The paintings together
/// keep to a number of bytes: the one used longest ago goes first, and a shape for which no room can be made is shaded
/// each frame as before, whose smooth edge the damage then holds whole.
/// </summary>
internal sealed class ShapeMasks : IDisposable
{
    private const float STEPS_A_PIXEL = 8;
    private const int LARGEST_SIDE = 4096;
    private const int FRAMES_KEPT_UNUSED = 120;
    private const int FRAMES_BETWEEN_SWEEPS = 30;

    /// <summary>In pixels. A smaller painting is kept whole: copied in one piece, it costs less than drawn in nine.</summary>
    private const int LEAST_SLICED = 32768;

    /// <summary>Room for the paintings together: two boxes the size of the whole canvas at 540 x 960.</summary>
    private const long BYTES_KEPT = 4L << 20;

    private readonly Dictionary<Shape, Kept> masks = [];
    private readonly Dictionary<Shape, (long First, long Last)> seen = [];
    private readonly List<Shape> unused = [];

    /// <summary>Where each box was in the frame before, and whether it was shown on whole pixels.</summary>
    private readonly Dictionary<Step, Track> tracks = [];
    private readonly List<Step> untracked = [];

    /// <summary>How far the first box of an owner shown on whole pixels in this frame was moved to be.</summary>
    private (object? Owner, long Frame, Vector2 Shift) lastShift;
    private readonly SKPaint fillPaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint copyPaint = new() { BlendMode = SKBlendMode.Src };
    private long frame;

    /// <summary>How many times a painting has been used, which tells the one used longest ago.</summary>
    private long uses;

    /// <summary>
    /// The paintings not used in this frame or the one before, the one used longest ago first, as they were when room was
    /// first wanted in this frame; and how far along them room has been made.
    /// </summary>
    private readonly List<(long Use, Shape Shape)> oldestFirst = [];
    private (long Frame, int Next) oldestTaken = (-1, 0);

    public int Count => masks.Count;

    /// <summary>The bytes that the paintings take together.</summary>
    public long Bytes { get; private set; }

    public void BeginFrame()
    {
        if (++frame % FRAMES_BETWEEN_SWEEPS != 0)
        {
            return;
        }

        foreach (var (shape, entry) in masks)
        {
            if (entry.LastUsed < frame - FRAMES_KEPT_UNUSED)
            {
                unused.Add(shape);
            }
        }

        foreach (var shape in unused)
        {
            Forget(shape);
        }

        unused.Clear();
        foreach (var (shape, (_, last)) in seen)
        {
            if (last < frame - 1)
            {
                unused.Add(shape);
            }
        }

        foreach (var shape in unused)
        {
            seen.Remove(shape);
        }

        unused.Clear();
        foreach (var (step, track) in tracks)
        {
            if (track.Frame < frame - 1)
            {
                untracked.Add(step);
            }
        }

        foreach (var step in untracked)
        {
            tracks.Remove(step);
        }

        untracked.Clear();
    }

    /// <summary>
    /// How far a box is moved to be shown. One that keeps its size and look but moves by half a pixel or more a frame
    /// is shown on whole pixels, as the pictures and labels it carries are, so that it steps with them and one painting
    /// of it serves every place it passes; it keeps to them, standing still or moving by whole pixels too, until it moves
    /// by less. The boxes of
    /// one owner move alike, so that its outline, face and gloss keep their places on one another.
    /// </summary>
    /// <param name="shift">How far the box is moved.</param>
    /// <returns>The box's track, which <see cref="Get(ref Track, Rect, Vector2, float, SKColor, out SKRectI, out Slice)"/> takes.</returns>
    public ref Track Placing(Step step, Rect pixels, Vector2 radius, float lineWidth, SKColor color, out Vector2 shift)
    {
        var look = new Shape(
            0, 0, (int)Steps(pixels.Width), (int)Steps(pixels.Height), (int)Steps(radius.X), (int)Steps(radius.Y), (int)Steps(lineWidth), (uint)color);
        var (left, top) = ((int)Steps(pixels.Min.X), (int)Steps(pixels.Min.Y));
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, step, out var wasTracked);
        var isFollowed = wasTracked && track.Frame == frame - 1 && track.Look == look;
        var moved = Math.Max(Math.Abs(left - track.Left), Math.Abs(top - track.Top));

        // One that moves by whole pixels, as in a scroll, is copied from its painting where it is, as it stands.
        var isOnWholePixels = isFollowed && ((left - track.Left) % STEPS_A_PIXEL == 0 && (top - track.Top) % STEPS_A_PIXEL == 0
            ? track.IsOnWholePixels
            : moved >= STEPS_A_PIXEL / 2);
        (track.Frame, track.Look, track.Left, track.Top, track.IsOnWholePixels) = (frame, look, left, top, isOnWholePixels);

        // The owner's first box says for all of them, so that a layer changed alone, as a face recoloured, keeps its place.
        if (lastShift.Owner != step.Owner || lastShift.Frame != frame)
        {
            var toWhole = new Vector2(MathF.Round(pixels.Min.X), MathF.Round(pixels.Min.Y)) - pixels.Min;
            lastShift = (step.Owner, frame, isOnWholePixels ? toWhole : Vector2.Zero);
        }

        shift = lastShift.Shift;
        return ref track;
    }

    /// <summary>How far the boxes of this owner shown on whole pixels were moved in this frame, if any were.</summary>
    public Vector2 ShiftOf(object owner) => lastShift.Owner == owner && lastShift.Frame == frame ? lastShift.Shift : Vector2.Zero;

    /// <summary>A rounded rectangle of pixels, filled or with a line of that width along its edge, in that colour.</summary>
    /// <param name="place">The pixels that the painting goes to.</param>
    /// <param name="slice">
    /// How the painting stretches to its place: its column and row at <see cref="Slice.At"/> stand for that many more
    /// columns and rows along the straight middle of the sides, which are all alike.
    /// </param>
    /// <returns>None for a shape that was not there in the frame before, or is too large to keep.</returns>
    public SKImage? Get(Rect pixels, Vector2 radius, float lineWidth, SKColor color, out SKRectI place, out Slice slice) =>
        Get(ShapeAt(pixels, radius, lineWidth, color, out var corner), corner, color, out place, out slice, out _);

    /// <summary>
    /// The same, for the box just placed on <paramref name="track"/>: a box that keeps its painting from one frame to the
    /// next finds it on its track, without looking it up among all the paintings.
    /// </summary>
    public SKImage? Get(
        ref Track track, Rect pixels, Vector2 radius, float lineWidth, SKColor color, out SKRectI place, out Slice slice)
    {
        var shape = ShapeAt(pixels, radius, lineWidth, color, out var corner);

        // The shape is held against first, so that a box that changes reaches into no painting.
        if (track.PaintingShape == shape && track.Painting is { IsKept: true } painting)
        {
            (painting.LastUsed, painting.Use) = (frame, ++uses);
            (place, slice) = (SKRectI.Create(corner, painting.Size), painting.Slice);
            return painting.Image;
        }

        var image = Get(shape, corner, color, out place, out slice, out var kept);
        (track.PaintingShape, track.Painting) = (shape, kept);
        return image;
    }

    private SKImage? Get(Shape shape, SKPointI corner, SKColor color, out SKRectI place, out Slice slice, out Kept? kept)
    {
        if (masks.TryGetValue(shape, out kept))
        {
            (kept.LastUsed, kept.Use) = (frame, ++uses);
            (place, slice) = (SKRectI.Create(corner, kept.Size), kept.Slice);
            return kept.Image;
        }

        (place, slice) = (default, default);

        // Painted once it has stayed for three frames in a row.
        ref var times = ref CollectionsMarshal.GetValueRefOrAddDefault(seen, shape, out var wasSeen);
        var first = wasSeen && times.Last >= frame - 1 ? times.First : frame;
        times = (first, frame);
        if (first > frame - 2)
        {
            return null;
        }

        var room = Room(shape);
        var size = new SKSizeI(
            (int)Math.Ceiling((shape.Left + shape.Width) / STEPS_A_PIXEL) + (2 * room),
            (int)Math.Ceiling((shape.Top + shape.Height) / STEPS_A_PIXEL) + (2 * room));
        // Only the corners and one column and row of the straight sides between them are painted.
        var (across, down) = (Straight(shape.Left, shape.Width, shape.RadiusX, room), Straight(shape.Top, shape.Height, shape.RadiusY, room));
        slice = new Slice(new SKPointI(across.First, down.First), new SKSizeI(across.More, down.More), shape.LineWidth > 0);
        var info = new SKImageInfo(size.Width, size.Height);
        slice = (long)size.Width * size.Height >= LEAST_SLICED ? slice : slice with { Stretch = default };

        // Room is made before shading for what is kept, which the slice tells before the shading confirms it.
        var expected = new SKImageInfo(size.Width - slice.Stretch.Width, size.Height - slice.Stretch.Height);
        if (size.Width > LARGEST_SIDE || size.Height > LARGEST_SIDE || shape.Width <= 0 || shape.Height <= 0
            || !MakeRoom(expected.BytesSize64))
        {
            return null;
        }

        // The whole shape is shaded, and only its corners and a column and row of its sides are kept, which are then
        // exactly what it would have shown.
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            return null;
        }

        var rect = SKRect.Create(
            room + (shape.Left / STEPS_A_PIXEL),
            room + (shape.Top / STEPS_A_PIXEL),
            shape.Width / STEPS_A_PIXEL,
            shape.Height / STEPS_A_PIXEL);
        var (radiusX, radiusY) = (shape.RadiusX / STEPS_A_PIXEL, shape.RadiusY / STEPS_A_PIXEL);
        surface.Canvas.Clear(SKColors.Transparent);
        (fillPaint.Color, strokePaint.Color) = (color, color);
        if (shape.LineWidth > 0)
        {
            strokePaint.StrokeWidth = shape.LineWidth / STEPS_A_PIXEL;
            surface.Canvas.DrawRoundRect(rect, radiusX, radiusY, strokePaint);
        }
        else
        {
            surface.Canvas.DrawRoundRect(rect, radiusX, radiusY, fillPaint);
        }

        var shaded = surface.Snapshot();
        if (slice.Stretch != default)
        {
            using var shadedPixels = surface.PeekPixels();
            slice = Alike(shadedPixels, slice);
        }

        var shown = new SKImageInfo(size.Width - slice.Stretch.Width, size.Height - slice.Stretch.Height);
        if (shown.BytesSize64 > expected.BytesSize64 && !MakeRoom(shown.BytesSize64))
        {
            // The sides were not alike after all, and the whole shape does not fit.
            shaded.Dispose();
            return null;
        }

        if (slice.Stretch == default)
        {
            return Keep(shape, shaded, size, slice, shown.BytesSize64, corner, out place, out kept);
        }

        using (shaded)
        {
            return Cut(shaded, size, slice) is { } cut ? Keep(shape, cut, size, slice, shown.BytesSize64, corner, out place, out kept) : null;
        }
    }

    /// <summary>The shape of a box of pixels, placed within its first whole pixel, and where its painting's corner goes.</summary>
    private static Shape ShapeAt(Rect pixels, Vector2 radius, float lineWidth, SKColor color, out SKPointI corner)
    {
        var (left, top) = (Steps(pixels.Min.X), Steps(pixels.Min.Y));
        var whole = new SKPointI((int)Math.Floor(left / STEPS_A_PIXEL), (int)Math.Floor(top / STEPS_A_PIXEL));
        var shape = new Shape(
            (int)(left - (whole.X * STEPS_A_PIXEL)),
            (int)(top - (whole.Y * STEPS_A_PIXEL)),
            (int)Steps(pixels.Width),
            (int)Steps(pixels.Height),
            (int)Steps(radius.X),
            (int)Steps(radius.Y),
            (int)Steps(lineWidth),
            (uint)color);

        // Room all round for the smooth edge, and for the half of a line that lies outside the rectangle.
        var room = Room(shape);
        corner = new SKPointI(whole.X - room, whole.Y - room);
        return shape;
    }

    private static int Room(Shape shape) => 1 + (int)Math.Ceiling(shape.LineWidth / STEPS_A_PIXEL / 2);

    /// <summary>The corners of a shaded shape, each with its sides up to and with the column and row that stand for the rest.</summary>
    private SKImage? Cut(SKImage shaded, SKSizeI size, Slice slice)
    {
        var cutInfo = new SKImageInfo(size.Width - slice.Stretch.Width, size.Height - slice.Stretch.Height);
        using var cut = SKSurface.Create(cutInfo);
        if (cut is null)
        {
            return null;
        }

        var (at, more) = (slice.At, slice.Stretch);
        foreach (var (x, y) in (ReadOnlySpan<(bool, bool)>)[(false, false), (true, false), (false, true), (true, true)])
        {
            var from = SKRectI.Create(
                x ? at.X + 1 + more.Width : 0, y ? at.Y + 1 + more.Height : 0, x ? cutInfo.Width - at.X - 1 : at.X + 1, y ? cutInfo.Height - at.Y - 1 : at.Y + 1);
            var to = SKRectI.Create(x ? at.X + 1 : 0, y ? at.Y + 1 : 0, from.Width, from.Height);
            if (from.Width > 0 && from.Height > 0)
            {
                cut.Canvas.DrawImage(shaded, from, to, SKSamplingOptions.Default, copyPaint);
            }
        }

        return cut.Snapshot();
    }

    private SKImage Keep(
        Shape shape, SKImage image, SKSizeI size, Slice slice, long bytes, SKPointI corner, out SKRectI place, out Kept kept)
    {
        kept = new Kept(image, size, slice, bytes) { LastUsed = frame, Use = ++uses };
        masks[shape] = kept;
        Bytes += kept.Bytes;
        place = SKRectI.Create(corner, size);
        return kept.Image;
    }

    public void Dispose()
    {
        foreach (var entry in masks.Values)
        {
            entry.Image.Dispose();
        }

        masks.Clear();
        Bytes = 0;
        fillPaint.Dispose();
        strokePaint.Dispose();
        copyPaint.Dispose();
    }

    /// <summary>
    /// Lets go of the paintings used longest ago until that many more bytes fit, but none used in this frame or the one
    /// before: taking those would only have them painted again at once, each frame taking another's place.
    /// </summary>
    /// <returns>Whether they fit now.</returns>
    private bool MakeRoom(long bytes)
    {
        while (Bytes + bytes > BYTES_KEPT)
        {
            if (bytes > BYTES_KEPT || Oldest() is not { } oldest)
            {
                return false;
            }

            Forget(oldest);
        }

        return true;
    }

    /// <returns>The painting used longest ago, unless that was in this frame or the one before.</returns>
    private Shape? Oldest()
    {
        // Any painting used in this frame or the one before was used after all of the others.
        if (oldestTaken.Frame != frame)
        {
            oldestFirst.Clear();
            foreach (var (shape, entry) in masks)
            {
                if (entry.LastUsed < frame - 1)
                {
                    oldestFirst.Add((entry.Use, shape));
                }
            }

            CollectionsMarshal.AsSpan(oldestFirst).Sort(static (a, b) => a.Use.CompareTo(b.Use));
            oldestTaken = (frame, 0);
        }

        for (; oldestTaken.Next < oldestFirst.Count; oldestTaken.Next++)
        {
            // One used since is now among the latest, and one let go of is gone.
            var (use, shape) = oldestFirst[oldestTaken.Next];
            if (masks.TryGetValue(shape, out var entry) && entry.Use == use)
            {
                return shape;
            }
        }

        return null;
    }

    private void Forget(Shape shape)
    {
        if (masks.Remove(shape, out var entry))
        {
            entry.IsKept = false;
            Bytes -= entry.Bytes;
            entry.Image.Dispose();
        }
    }

    /// <summary>
    /// The first column (or row) of a painting that lies wholly between the corners of that radius, with a pixel to spare
    /// on either side, and how many more such columns follow it: they are all alike.
    /// </summary>
    private static (int First, int More) Straight(int start, int length, int radius, int room)
    {
        var first = room + (int)Math.Ceiling((start + radius) / STEPS_A_PIXEL) + 1;
        var last = room + (int)Math.Floor((start + length - radius) / STEPS_A_PIXEL) - 2;
        return (first, Math.Max(0, last - first));
    }

    /// <summary>The slice, shortened along whichever side's columns or rows are not in fact all alike.</summary>
    private static Slice Alike(SKPixmap? pixels, Slice slice)
    {
        if (pixels is null || pixels.BytesPerPixel != 4)
        {
            return slice with { Stretch = default };
        }

        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var (width, rowLength) = (pixels.Width, pixels.RowBytes / 4);
        var (at, more) = (slice.At, slice.Stretch);
        var isAcross = more.Width > 0;
        var isDown = more.Height > 0;
        for (var y = 0; y < pixels.Height && isAcross; y++)
        {
            var row = all.Slice(y * rowLength, width);
            isAcross = row.Slice(at.X + 1, more.Width).IndexOfAnyExcept(row[at.X]) < 0;
        }

        var standing = isDown ? all.Slice(at.Y * rowLength, width) : default;
        for (var y = at.Y + 1; y <= at.Y + more.Height && isDown; y++)
        {
            isDown = all.Slice(y * rowLength, width).SequenceEqual(standing);
        }

        return slice with { Stretch = new SKSizeI(isAcross ? more.Width : 0, isDown ? more.Height : 0) };
    }

    private static float Steps(float pixels) => MathF.Round(Math.Clamp(pixels, -1e6f, 1e6f) * STEPS_A_PIXEL);

    /// <summary>A shape in eighths of a pixel, placed within its first whole pixel, and its colour.</summary>
    internal readonly record struct Shape(
        int Left, int Top, int Width, int Height, int RadiusX, int RadiusY, int LineWidth, uint Color);

    /// <summary>
    /// A box's place in eighths of a pixel, its shape and colour placed at none, and the painting it was last shown from
    /// with the shape that it was found for.
    /// </summary>
    internal struct Track
    {
        internal long Frame;
        internal Shape Look;
        internal int Left;
        internal int Top;
        internal bool IsOnWholePixels;
        internal Shape PaintingShape;
        internal Kept? Painting;
    }

    /// <summary>A step of a frame, told from the same step in the frame before by its owner and its ordinal.</summary>
    public readonly record struct Step(object Owner, int Ordinal);

    /// <summary>A painting, which the track of a box that shows it holds on to, so that it is found again at once.</summary>
    internal sealed class Kept(SKImage image, SKSizeI size, Slice slice, long bytes)
    {
        public SKImage Image => image;

        /// <summary>Of the pixels it goes to, which its slice stretches it to.</summary>
        public SKSizeI Size => size;

        public Slice Slice => slice;

        public long Bytes => bytes;

        public long LastUsed { get; set; }

        /// <summary>The count of uses when it was last used.</summary>
        public long Use { get; set; }

        /// <summary>Whether it is still among the paintings, under the shape it was kept for.</summary>
        public bool IsKept { get; set; } = true;
    }

    /// <summary>
    /// Where a painting is cut to be stretched: its column <see cref="At"/>.X is drawn <see cref="Stretch"/>.Width times
    /// more, and its row <see cref="At"/>.Y, <see cref="Stretch"/>.Height times more. A line along the edge leaves the
    /// middle clear.
    /// </summary>
    public readonly record struct Slice(SKPointI At, SKSizeI Stretch, bool IsHollow);
}
