/*
 * Paints the icon's SVG into a bitmap by way of Frames.InBackground, then sets it on the window
 * and disposes of it.
 */
using Halvix.Engine;
using Halvix.Engine.Rendering;
using SkiaSharp;

namespace Tessarine.Desktop.Windowing;

/// <summary>The picture in the title bar and the task bar, painted off the frame.</summary>
internal static class WindowIcon
{
    private const int SIZE = 128;

    public static async Task ShowOn(GameWindow window)
    {
        var file = Path.Combine(Application.Host.ContentFolder, "art", "start", "icon.svg");
        using var bitmap = await Frames.InBackground(() => Paint(file));
        window.SetIcon(bitmap);
    }

    private static SKBitmap Paint(string file)
    {
        // Colour order and unpremultiplied alpha match the ARGB8888 surface that
        // GameWindow.SetIcon lays over these pixels.
        var bitmap = new SKBitmap(SIZE, SIZE, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        SvgSprite.FromFile(file).Paint(canvas);
        return bitmap;
    }
}
