using Halvix.Engine.UI;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// Draws the current frame onto a canvas of any size, with the portrait column as large as fits and centred. Each frame is
/// written down first; on a canvas that still holds the frame before, only the pixels that differ are drawn again.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Of the canvas. Past this, drawing everything costs less than cutting the changes out of it.</summary>
    private const float MOST_DAMAGED_SHARE = 0.6f;

    private readonly Painter painter = new();
    private readonly List<Layer> layers = [];
    private readonly Damage damage = new();
    private DrawList written = new();
    private DrawList shown = new();
    private (SKCanvas? Canvas, int Width, int Height) target;

    /// <summary>The colour beside the column, and under everything in it.</summary>
    public Color Surround { get; init; } = Color.Hex(0x1B1638);

    /// <summary>Waits for every picture instead of leaving it out of the frames it takes to paint; for still pictures.</summary>
    public bool IsPatient
    {
        get => painter.Rasters.IsPatient;
        init => painter.Rasters.IsPatient = value;
    }

    /// <summary>How many paintings of pictures and texts are being kept.</summary>
    public int RasterCount => painter.Rasters.Count;

    /// <summary>Whether the last frame had all of its pictures, with none left out while it is being painted.</summary>
    public bool IsComplete => painter.IsComplete;

    /// <summary>What the last frame drew.</summary>
    public FrameReport LastFrame { get; private set; }

    /// <summary>A point of a window, measured from its top left, in canvas units.</summary>
    public static Vector2 ToCanvas(Vector2 point, Vector2 windowSize)
    {
        Matrix3x2.Invert(ScreenToPixels(windowSize), out var inverse);
        return Vector2.Transform(point, inverse);
    }

    /// <summary>Draws the whole frame.</summary>
    public void Render(SKCanvas canvas, int width, int height)
    {
        Write(width, height);
        damage.Clear();
        damage.Add(new SKRectI(0, 0, width, height));
        Show(canvas, width, height, Draw(canvas, wholly: true));
    }

    /// <summary>
    /// Draws only what differs from the frame that this renderer last drew on the same canvas at the same size, which the
    /// canvas must still hold; anywhere else, the whole frame.
    /// </summary>
    /// <returns>The pixels drawn again; none when the frame is the same as the one before.</returns>
    public Damage RenderChanges(SKCanvas canvas, int width, int height)
    {
        Write(width, height);
        damage.Clear();
        var whole = new SKRectI(0, 0, width, height);
        if (target != (canvas, width, height))
        {
            damage.Add(whole);
        }
        else
        {
            written.CompareWith(shown, damage);
            written.Enclose(damage);
        }

        var isMostly = damage.Area >= (long)width * height * MOST_DAMAGED_SHARE;
        if (isMostly)
        {
            damage.Clear();
            damage.Add(whole);
        }

        Show(canvas, width, height, damage.IsEmpty ? 0 : Draw(canvas, wholly: isMostly));
        return damage;
    }

    public void Dispose()
    {
        painter.Dispose();
        written.Dispose();
        shown.Dispose();
    }

    private static Matrix3x2 ScreenToPixels(Vector2 size)
    {
        var scale = Math.Min(size.X / Screen.WIDTH, size.Y / Screen.HEIGHT);
        var margin = Vector2.Round((size - (Screen.Size * scale)) / 2);
        return new Matrix3x2(scale, 0, 0, -scale, margin.X, margin.Y + (Screen.HEIGHT * scale));
    }

    /// <summary>Writes the frame down, fetching the pixels of its pictures and texts but drawing nothing.</summary>
    private void Write(int width, int height)
    {
        Layout.Flush();
        var size = new Vector2(width, height);
        var screenToPixels = ScreenToPixels(size);
        painter.BeginFrame(written, size);
        painter.Matrix = screenToPixels;
        if (Margin.Current is { } margin)
        {
            painter.Own(margin);
            margin.Draw(painter, size / screenToPixels.M11);
            painter.Own(painter, firstOrdinal: 1);
        }

        painter.BeginClip(new Rect(default, Screen.Size));
        Layer.Collect(layers);
        painter.DrawAround(Cover.Find(layers, screenToPixels));
        foreach (var layer in layers)
        {
            TreePainter.Draw(painter, layer.Root, layer.ToScreen * screenToPixels, default);
        }

        written.CloseGroups();
    }

    /// <returns>How many steps were drawn.</returns>
    private int Draw(SKCanvas canvas, bool wholly)
    {
        if (wholly)
        {
            return DrawIn(canvas, null);
        }

        // Skia clips to one rectangle at a time far faster than to a region of many.
        var played = 0;
        for (var i = 0; i < damage.Rectangles.Count; i++)
        {
            played += DrawIn(canvas, damage.Rectangles[i]);
        }

        return played;
    }

    private int DrawIn(SKCanvas canvas, SKRectI? rectangle)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        if (rectangle is { } clip)
        {
            canvas.ClipRect(clip);
        }

        var played = written.Replay(canvas, rectangle ?? canvas.DeviceClipBounds, Surround.ToSkia());
        canvas.RestoreToCount(saved);
        canvas.ResetMatrix();
        return played;
    }

    /// <summary>Remembers the frame as the one that the canvas holds.</summary>
    private void Show(SKCanvas canvas, int width, int height, int played)
    {
        var share = Math.Min(1, damage.Area / (float)Math.Max(1L, (long)width * height));
        LastFrame = new FrameReport(written.Count, played, share, painter.Rasters.PaintedThisFrame);
        (written, shown) = (shown, written);
        target = (canvas, width, height);
    }
}
