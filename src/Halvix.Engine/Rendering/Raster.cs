using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>One source painted into pixels at one scale. A negative horizontal scale mirrors it.</summary>
internal sealed class Raster : IDisposable
{
    private readonly Task<SKImage?> painting;
    private bool hasReportedFailure;

    public Raster(IRasterSource source, Vector2 scale, bool mayTakeItsTime)
    {
        Scale = scale;
        Pixels = source.Size.X * source.Size.Y * Math.Abs(scale.X * scale.Y);
        painting = mayTakeItsTime && source.IsFixed ? Task.Run(() => Paint(source, scale)) : PaintNow(source, scale);
    }

    public Vector2 Scale { get; }

    public float Pixels { get; }

    public long LastUsed { get; set; }

    /// <summary>The pixels, once they are there.</summary>
    public SKImage? Image
    {
        get
        {
            if (painting.IsFaulted && !hasReportedFailure)
            {
                hasReportedFailure = true;
                Log.Error(painting.Exception.GetBaseException());
            }

            return painting.IsCompletedSuccessfully ? painting.Result : null;
        }
    }

    public bool IsAt(Vector2 scale) => Vector2.DistanceSquared(Scale, scale) < 1e-8f * scale.LengthSquared();

    public void Dispose() => Image?.Dispose();

    // A failure is kept like that of another thread, so that it is reported once and not on every frame.
    private static Task<SKImage?> PaintNow(IRasterSource source, Vector2 scale)
    {
        try
        {
            return Task.FromResult(Paint(source, scale));
        }
        catch (Exception failure)
        {
            return Task.FromException<SKImage?>(failure);
        }
    }

    private static SKImage? Paint(IRasterSource source, Vector2 scale)
    {
        var pixels = source.Size * Vector2.Abs(scale);
        var info = new SKImageInfo((int)MathF.Ceiling(pixels.X - 0.01f), (int)MathF.Ceiling(pixels.Y - 0.01f));
        using var surface = SKSurface.Create(info);
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.Translate(scale.X < 0 ? pixels.X : 0, 0);
        surface.Canvas.Scale(scale.X, scale.Y);
        source.Paint(surface.Canvas);
        return surface.Snapshot();
    }
}
