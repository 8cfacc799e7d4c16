using Halvix.Engine;
using SkiaSharp;
using Svg.Skia;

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
        using var svg = SKSvg.CreateFromFile(file);
        var bitmap = new SKBitmap(SIZE, SIZE, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }
}
