using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// Keeps small turned rounded rectangles painted in their colours, for what is drawn on the move, such as confetti: a
/// spinning piece is then copied, which costs a quarter of shading its smooth edge again each frame. A shape is kept at
/// turns close enough that no corner lies more than a quarter of a pixel from where it would be, and is copied onto whole
/// pixels; something that small and that quick shows nothing of half a pixel. Only a shape asked for twice is painted,
/// no more than a few dozen each frame, and the paintings together keep to a number of bytes; any other is shaded as
/// before. They are kept for a minute unused, so that the next burst of the same confetti finds them.
/// </summary>
internal sealed class TurnedShapes : IDisposable
{
    /// <summary>
    /// In pixels, from corner to corner: room for confetti in a window of twice the canvas's size. A larger shape is seldom
    /// seen twice at the same turn.
    /// </summary>
    public const float LARGEST = 48;

    private const float STEPS_A_PIXEL = 8;
    private const int PAINTED_A_FRAME = 32;
    private const long BYTES_KEPT = 2L << 20;
    private const int FRAMES_KEPT_UNUSED = 3600;
    private const int FRAMES_BETWEEN_SWEEPS = 30;

    /// <summary>Room for the largest shape, its smooth edge and the rounding of its centre to a whole pixel.</summary>
    private const int SCRATCH_SIDE = (int)LARGEST + 4;

    private readonly Dictionary<Shape, Entry> paintings = [];
    private readonly HashSet<Shape> askedOnce = [];
    private readonly List<Shape> unused = [];
    private readonly SKPaint fillPaint = new() { IsAntialias = true };
    private SKSurface? scratch;
    private long frame;
    private int paintedThisFrame;

    public int Count => paintings.Count;

    /// <summary>The bytes that the paintings take together.</summary>
    public long Bytes { get; private set; }

    public void BeginFrame()
    {
        paintedThisFrame = 0;
        if (++frame % FRAMES_BETWEEN_SWEEPS != 0)
        {
            return;
        }

        foreach (var (shape, entry) in paintings)
        {
            if (entry.LastUsed < frame - FRAMES_KEPT_UNUSED)
            {
                unused.Add(shape);
            }
        }

        foreach (var shape in unused)
        {
            paintings.Remove(shape, out var entry);
            Bytes -= entry.Bytes;
            entry.Image.Dispose();
        }

        unused.Clear();
        askedOnce.Clear();
    }

    /// <summary>
    /// A rounded rectangle of that size in pixels, filled in that colour made opaque, with its sides turned by
    /// <paramref name="turn"/> radians clockwise on the screen.
    /// </summary>
    /// <param name="centre">Where the painting holds the shape's centre, which lies on a corner between its pixels.</param>
    /// <param name="pixels">The painting's width and height.</param>
    /// <returns>None for a shape that is too large, or not painted yet.</returns>
    public SKImage? Get(Vector2 size, float radius, float turn, SKColor color, out SKPointI centre, out SKSizeI pixels)
    {
        (centre, pixels) = (default, default);
        var steps = new Vector2(Steps(size.X), Steps(size.Y));
        if (size.Length() > LARGEST || steps.X <= 0 || steps.Y <= 0 || !float.IsFinite(turn))
        {
            return null;
        }

        // A rounded rectangle looks the same after half a turn. Its corners lie half its diagonal from its centre, and
        // move by half a pixel from one kept turn to the next.
        var turns = Math.Max(1, (int)MathF.Ceiling(MathF.PI * size.Length() / 2 / 0.5f));
        var halfTurns = turn / MathF.PI;
        var shape = new Shape(
            (int)steps.X,
            (int)steps.Y,
            (int)Steps(Math.Min(radius, Math.Min(size.X, size.Y) / 2)),
            ((int)MathF.Round((halfTurns - MathF.Floor(halfTurns)) * turns) % turns, turns),
            (uint)color.WithAlpha(255));
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(paintings, shape);
        if (!Unsafe.IsNullRef(ref kept))
        {
            kept.LastUsed = frame;
            (centre, pixels) = (kept.Centre, kept.Pixels);
            return kept.Image;
        }

        if (askedOnce.Add(shape) || paintedThisFrame == PAINTED_A_FRAME)
        {
            return null;
        }

        return Paint(shape, out centre, out pixels);
    }

    public void Dispose()
    {
        foreach (var entry in paintings.Values)
        {
            entry.Image.Dispose();
        }

        paintings.Clear();
        Bytes = 0;
        scratch?.Dispose();
        fillPaint.Dispose();
    }

    private SKImage? Paint(Shape shape, out SKPointI centre, out SKSizeI pixels)
    {
        pixels = default;
        var (width, height, radius) = (shape.Width / STEPS_A_PIXEL, shape.Height / STEPS_A_PIXEL, shape.Radius / STEPS_A_PIXEL);
        var turn = MathF.PI * shape.Turn.Step / shape.Turn.Of;
        var (sin, cos) = (MathF.Abs(MathF.Sin(turn)), MathF.Abs(MathF.Cos(turn)));
        var reach = new Vector2((cos * width / 2) + (sin * height / 2), (sin * width / 2) + (cos * height / 2));

        // A pixel all round for the smooth edge.
        centre = new SKPointI((int)MathF.Ceiling(reach.X) + 1, (int)MathF.Ceiling(reach.Y) + 1);
        var bytes = (long)centre.X * 2 * centre.Y * 2 * 4;
        scratch ??= SKSurface.Create(new SKImageInfo(SCRATCH_SIDE, SCRATCH_SIDE));
        if (Bytes + bytes > BYTES_KEPT || scratch is null)
        {
            return null;
        }

        var canvas = scratch.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateRadians(turn);
        fillPaint.Color = new SKColor(shape.Color);
        canvas.DrawRoundRect(new SKRect(-width / 2, -height / 2, width / 2, height / 2), radius, radius, fillPaint);
        if (scratch.Snapshot(SKRectI.Create(0, 0, centre.X * 2, centre.Y * 2)) is not { } image)
        {
            return null;
        }

        // Its size is kept with it, where asking Skia for it would cost a call for each piece each frame.
        pixels = new SKSizeI(image.Width, image.Height);
        paintings[shape] = new Entry(image, centre, pixels, bytes) { LastUsed = frame };
        Bytes += bytes;
        paintedThisFrame++;
        return image;
    }

    private static float Steps(float pixels) => MathF.Round(Math.Clamp(pixels, -1e6f, 1e6f) * STEPS_A_PIXEL);

    /// <summary>A shape in eighths of a pixel, its turn as a step of a half turn cut into that many, and its colour.</summary>
    private readonly record struct Shape(int Width, int Height, int Radius, (int Step, int Of) Turn, uint Color);

    private struct Entry(SKImage image, SKPointI centre, SKSizeI pixels, long bytes)
    {
        public readonly SKImage Image => image;

        public readonly SKPointI Centre => centre;

        public readonly SKSizeI Pixels => pixels;

        public readonly long Bytes => bytes;

        public long LastUsed { get; set; }
    }
}
