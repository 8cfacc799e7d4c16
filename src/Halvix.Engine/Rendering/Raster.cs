using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>One source painted into pixels at one scale. A negative horizontal scale mirrors it.</summary>
internal sealed class Raster : IDisposable
{
    private readonly Task<SKImage?> painting;
    private bool hasReportedFailure;
    private SKImage? image;
    private SKSizeI imageSize;

    public Raster(IRasterSource source, Vector2 scale, bool mayTakeItsTime)
    {
        var size = source.Size * Vector2.Abs(scale);
        (Scale, Pixels) = (scale, size.X * size.Y);

        // Allocated on this thread, since the system's allocator would hoard freed pixels for each thread that asked for some.
        var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(size.X - 0.01f), (int)MathF.Ceiling(size.Y - 0.01f)));
        painting = new Task<SKImage?>(() => surface is null ? null : Paint(source, surface));
        IsPaintedAtOnce = !mayTakeItsTime || !source.IsFixed;
        if (IsPaintedAtOnce)
        {
            painting.RunSynchronously(TaskScheduler.Default);
        }
        else
        {
            painting.Start(TaskScheduler.Default);
        }
    }

    public Vector2 Scale { get; }

    /// <summary>Whether the frame that asked for it waited while it was painted.</summary>
    public bool IsPaintedAtOnce { get; }

    public float Pixels { get; }

    public long LastUsed { get; set; }

    /// <summary>The pixels, once they are there.</summary>
    public SKImage? Image
    {
        get
        {
            if (image is not null)
            {
                return image;
            }

            if (painting.IsFaulted && !hasReportedFailure)
            {
                hasReportedFailure = true;
                Log.Error(painting.Exception.GetBaseException());
            }

            return image = painting.IsCompletedSuccessfully ? painting.Result : null;
        }
    }

    /// <summary>
    /// Whether every pixel of <see cref="Image"/>, which is there, is opaque. Such pixels are kept as an opaque image, which
    /// Skia copies instead of blending, and which hides what lies under it.
    /// </summary>
    public bool IsOpaque { get; private set; }

    /// <summary>The width and height of <see cref="Image"/>, which is there.</summary>
    public SKSizeI ImageSize => imageSize.Width > 0 ? imageSize : imageSize = new SKSizeI(Image!.Width, Image.Height);

    public bool IsAt(Vector2 scale) => Vector2.DistanceSquared(Scale, scale) < 1e-8f * scale.LengthSquared();

    public void Dispose() => Image?.Dispose();

    private SKImage Paint(IRasterSource source, SKSurface surface)
    {
        surface.Canvas.Translate(Math.Max(0, -Scale.X * source.Size.X), 0);
        surface.Canvas.Scale(Scale.X, Scale.Y);
        source.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        IsOpaque = pixels is not null && HasNoClearPixel(pixels);
        if (!IsOpaque)
        {
            using (surface)
            {
                return surface.Snapshot();
            }
        }

        // The opaque image keeps the surface's own pixels, and lets go of the surface with them: pixels copied here would
        // be allocated on this thread, whose allocator keeps what is freed for this thread alone.
        using var opaque = new SKPixmap(pixels!.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        return SKImage.FromPixels(opaque, (_, _) => surface.Dispose());
    }

    private static bool HasNoClearPixel(SKPixmap pixels)
    {
        if (pixels.ColorType != SKColorType.Bgra8888 && pixels.ColorType != SKColorType.Rgba8888)
        {
            return false;
        }

        var rows = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(rows.Slice(y * pixels.RowBytes, pixels.Width * 4));
            foreach (var pixel in row)
            {
                if (pixel < 0xFF000000)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
