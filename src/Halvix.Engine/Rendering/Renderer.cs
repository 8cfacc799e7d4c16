using Halvix.Engine.UI;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>Draws the current frame onto a canvas of any size, with the portrait column as large as fits and centred.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Painter painter = new();
    private readonly List<Layer> layers = [];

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

    /// <summary>A point of a window, measured from its top left, in canvas units.</summary>
    public static Vector2 ToCanvas(Vector2 point, Vector2 windowSize)
    {
        Matrix3x2.Invert(ScreenToPixels(windowSize), out var inverse);
        return Vector2.Transform(point, inverse);
    }

    public void Render(SKCanvas canvas, int width, int height)
    {
        Layout.Flush();
        var size = new Vector2(width, height);
        var screenToPixels = ScreenToPixels(size);
        canvas.Clear(Surround.ToSkia());
        painter.BeginFrame(canvas, size);
        painter.Matrix = screenToPixels;
        Margin.Current?.Draw(painter, size / screenToPixels.M11);
        painter.BeginClip(new Rect(default, Screen.Size));
        Layer.Collect(layers);
        painter.DrawAround(Cover.Find(layers, screenToPixels));
        foreach (var layer in layers)
        {
            TreePainter.Draw(painter, layer.Root, layer.ToScreen * screenToPixels, default);
        }

        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
    }

    public void Dispose() => painter.Dispose();

    private static Matrix3x2 ScreenToPixels(Vector2 size)
    {
        var scale = Math.Min(size.X / Screen.WIDTH, size.Y / Screen.HEIGHT);
        var margin = Vector2.Round((size - (Screen.Size * scale)) / 2);
        return new Matrix3x2(scale, 0, 0, -scale, margin.X, margin.Y + (Screen.HEIGHT * scale));
    }
}
