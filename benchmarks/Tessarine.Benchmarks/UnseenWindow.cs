using System.Diagnostics;
using Game.Services.MinigameService;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Halvix.Engine.Rendering;
using SkiaSharp;
using Tessarine.Driver;

namespace Tessarine.Benchmarks;

/// <summary>Does for a driven game what the software window does: draws each frame and copies it out, 60 times a second.</summary>
internal sealed class UnseenWindow : IDisposable
{
    public const double FRAME_MILLISECONDS = 1000.0 / FRAME_RATE;

    private const int FRAME_RATE = 60;

    private readonly Renderer renderer = new();
    private readonly FramePacer pacer = new(TimeProvider.System);
    private readonly GameDriver game;
    private readonly SKBitmap pixels;
    private readonly SKSurface surface;
    private readonly SKCanvas canvas;
    private readonly SKBitmap display;
    private List<FrameSample>? samples;
    private double owed;

    public UnseenWindow(GameDriver game, int scale = 1)
    {
        this.game = game;
        pixels = new SKBitmap((int)Screen.WIDTH * scale, (int)Screen.HEIGHT * scale, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        canvas = surface.Canvas;
        display = new SKBitmap(pixels.Info);
        game.AroundFrame = RunFrame;
    }

    /// <summary>Off, frames follow each other without a rest.</summary>
    public bool KeepsTime { get; init; } = true;

    /// <summary>The frames that run during <paramref name="play"/>.</summary>
    public List<FrameSample> Record(Action play)
    {
        var recorded = samples = [];
        play();
        samples = null;
        return recorded;
    }

    /// <summary>Counts work that is set off from outside a frame, which a press would have set off inside one.</summary>
    public void ChargeToNextFrame(Action work)
    {
        var (start, frame) = (Stopwatch.GetTimestamp(), Time.Frame);
        work();
        owed = Time.Frame == frame ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : 0;
    }

    /// <summary>Draws none of the frames that run during <paramref name="play"/>.</summary>
    public void LookAway(Action play)
    {
        game.AroundFrame = null;
        play();
        game.AroundFrame = RunFrame;
    }

    /// <summary>The median milliseconds of the least a frame can cost: clearing the canvas and copying it out.</summary>
    public double MeasureBareFrame() => Enumerable.Range(0, FRAME_RATE).Select(_ =>
    {
        Rest();
        var start = Stopwatch.GetTimestamp();
        canvas.Clear(SKColors.Navy);
        pixels.GetPixelSpan().CopyTo(display.GetPixelSpan());
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }).Median();

    public void Dispose()
    {
        game.AroundFrame = null;
        renderer.Dispose();
        surface.Dispose();
        pixels.Dispose();
        display.Dispose();
    }

    private void RunFrame(Action update)
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var start = Stopwatch.GetTimestamp();
        update();
        var updates = owed + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Present(renderer.RenderChanges(surface, pixels.Width, pixels.Height));
        var whole = owed + Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        owed = 0;
        game.Backend.WaitUntilIdle();
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        samples?.Add(new FrameSample(updates, whole, bytes, renderer.IsComplete, ScreenName(), renderer.LastFrame));
        Rest();
    }

    private string ScreenName() => MinigameManager.Instance?.SceneObject.Scene?.Name ?? game.TopState.GetType().Name;

    /// <summary>Copies out what changed, as the window does: the pixels a scroll moved, and the rectangles drawn again.</summary>
    private void Present(Damage changed)
    {
        CopyOut(changed.Shifted);
        for (var i = 0; i < changed.Rectangles.Count; i++)
        {
            CopyOut(changed.Rectangles[i]);
        }
    }

    private void CopyOut(SKRectI rectangle)
    {
        var from = pixels.GetPixelSpan();
        var to = display.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        for (var row = rectangle.Top; row < rectangle.Bottom; row++)
        {
            var start = (row * rowBytes) + (rectangle.Left * 4);
            from.Slice(start, rectangle.Width * 4).CopyTo(to[start..]);
        }
    }

    private void Rest()
    {
        if (KeepsTime)
        {
            Thread.Sleep(pacer.EndFrame(FRAME_RATE));
        }
    }
}
