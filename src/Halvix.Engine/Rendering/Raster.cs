using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>One source painted into pixels at one scale. A negative horizontal scale mirrors it.</summary>
internal sealed class Raster : IDisposable
{
    private const int FRAMES_BEFORE_TINTING = 2;

    /// <summary>Of one picture: a picture may be shown in a few colours at once, such as one for each card of a row.</summary>
    private const int TINTS_KEPT = 8;

    private const int FRAMES_BEFORE_SAMPLING = 2;

    /// <summary>Of one picture: the same picture may lie turned in a few places, such as a stamp on each of a few cards.</summary>
    private const int TURNS_KEPT = 4;

    private readonly Task<SKImage?> painting;
    private bool hasReportedFailure;
    private SKImage? image;
    private SKSizeI imageSize;
    private readonly HeldCopies<SKColor> tints = new(TINTS_KEPT, FRAMES_BEFORE_TINTING);
    private readonly HeldCopies<Turn> turns = new(TURNS_KEPT, FRAMES_BEFORE_SAMPLING);
    private RasterPieces? pieces;
    private SKRectI? inked;
    private Task? cutting;

    /// <param name="isPatient">Whether it is also cut into pieces before it is shown, however long that takes.</param>
    public Raster(IRasterSource source, Vector2 scale, bool mayTakeItsTime, bool isPatient = false)
    {
        var size = source.Size * Vector2.Abs(scale);
        (Scale, Pixels) = (scale, size.X * size.Y);

        // Allocated on this thread, since the system's allocator would hoard freed pixels for each thread that asked for some.
        var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(size.X - 0.01f), (int)MathF.Ceiling(size.Y - 0.01f)));
        IsPaintedAtOnce = !mayTakeItsTime || !source.IsFixed;
        var cutsAtOnce = isPatient || !IsPaintedAtOnce;
        painting = new Task<SKImage?>(() => surface is null ? null : Paint(source, surface, cutsAtOnce));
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

    /// <summary>Whether it has been let go of, and so is no longer any entry's.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Waits until the pixels are painted, or have failed to be, which showing them reports.</summary>
    public void AwaitPainting() => ((Task)painting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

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

    /// <summary>
    /// The opaque and clear parts of <see cref="Image"/>, which is there, once they are known: a picture that the frame
    /// waited for is cut on another thread. None for a picture that is opaque or small.
    /// </summary>
    public RasterPieces? Pieces => Volatile.Read(ref pieces);

    /// <summary>
    /// The pixels around all of <see cref="Image"/>, which is there, that is not clear: nothing drawn from it reaches beyond
    /// them, but what smoothing spreads.
    /// </summary>
    public SKRectI Inked => inked ?? new SKRectI(0, 0, ImageSize.Width, ImageSize.Height);

    /// <summary>The width and height of <see cref="Image"/>, which is there.</summary>
    public SKSizeI ImageSize => imageSize.Width > 0 ? imageSize : imageSize = new SKSizeI(Image!.Width, Image.Height);

    public bool IsAt(Vector2 scale) => Vector2.DistanceSquared(Scale, scale) < 1e-8f * scale.LengthSquared();

    /// <summary>The pixels of the tinted copies kept beside <see cref="Image"/>, each as many as it has.</summary>
    public float TintedPixels => tints.Made * Pixels;

    /// <summary>
    /// Lets go of the tints not asked for since the frame <paramref name="oldest"/>, which must be before the last two, and
    /// of their tinted copies. One that is asked for again is tinted again once it has stayed.
    /// </summary>
    public void DropTintsUnusedSince(long oldest) => tints.DropUnusedSince(oldest);

    /// <summary>
    /// The pixels already multiplied by a tint that has stayed for a few frames: Skia copies them many times faster than
    /// it applies the tint while copying. None while the tint is new, or for a tint that keeps changing.
    /// </summary>
    /// <param name="frame">The frame that asks, as counted by <see cref="LastUsed"/>.</param>
    public SKImage? Tinted(SKColor color, SKColorFilter tint, long frame) =>
        tints.Get(color, frame, (Raster: this, Tint: tint), static (_, state) => state.Raster.Tint(state.Tint))?.Image;

    /// <summary>
    /// <paramref name="image"/>, its own pixels or a tint of them, as placed by <paramref name="matrix"/>, which turns it,
    /// sampled into upright pixels once the matrix has stayed for a few frames, but for moves by whole pixels: copied, they
    /// cost a small part of sampling it again. None while the matrix is new, or for one that keeps changing.
    /// </summary>
    /// <param name="frame">The frame that asks, as counted by <see cref="LastUsed"/>.</param>
    /// <returns>The sampled pixels and where their top left corner goes.</returns>
    public (SKImage Image, SKPointI Place)? Turned(SKImage image, SKMatrix matrix, long frame)
    {
        var whole = new SKPointI((int)MathF.Floor(matrix.TransX), (int)MathF.Floor(matrix.TransY));
        var key = new Turn(image, matrix with { TransX = matrix.TransX - whole.X, TransY = matrix.TransY - whole.Y });
        return turns.Get(key, frame, 0, static (turn, _) => Sample(turn)) is var (sampled, corner)
            ? (sampled, new SKPointI(whole.X + corner.X, whole.Y + corner.Y))
            : null;
    }

    public void Dispose()
    {
        // The pieces show the image's own pixels, so they go first, once they are cut. What is painted after this is
        // never shown, and keeps its pixels.
        IsDisposed = true;
        var painted = Image;
        Volatile.Read(ref cutting)?.Wait();
        Pieces?.Dispose();
        painted?.Dispose();
        tints.Dispose();
        turns.Dispose();
    }

    private SKImage Paint(IRasterSource source, SKSurface surface, bool cutsAtOnce)
    {
        surface.Canvas.Translate(Math.Max(0, -Scale.X * source.Size.X), 0);
        surface.Canvas.Scale(Scale.X, Scale.Y);
        source.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        IsOpaque = pixels is not null && HasNoClearPixel(pixels);
        inked = pixels is null || IsOpaque ? null : InkedIn(pixels);
        if (!IsOpaque)
        {
            SKImage painted;
            using (surface)
            {
                painted = surface.Snapshot();
            }

            if (RasterPieces.IsWorthCutting(painted.Width, painted.Height))
            {
                if (cutsAtOnce)
                {
                    pieces = RasterPieces.Cut(painted);
                }
                else
                {
                    Volatile.Write(ref cutting, Task.Run(() => Volatile.Write(ref pieces, RasterPieces.Cut(painted))));
                }
            }

            return painted;
        }

        // The opaque image keeps the surface's own pixels, and lets go of the surface with them: pixels copied here would
        // be allocated on this thread, whose allocator keeps what is freed for this thread alone.
        using var opaque = new SKPixmap(pixels!.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        return SKImage.FromPixels(opaque, (_, _) => surface.Dispose());
    }

    /// <summary>The pixels multiplied by the tint, kept opaque where they were.</summary>
    private (SKImage Image, SKPointI Corner)? Tint(SKColorFilter tint)
    {
        if (Image is not { } plain)
        {
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(ImageSize.Width, ImageSize.Height));
        using var paint = new SKPaint { ColorFilter = tint, BlendMode = SKBlendMode.Src };
        surface?.Canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
        using var pixels = surface?.PeekPixels();
        return pixels is null
            ? null
            : (SKImage.FromPixelCopy(pixels.Info.WithAlphaType(IsOpaque ? SKAlphaType.Opaque : pixels.AlphaType), pixels.GetPixels(), pixels.RowBytes), default);
    }

    /// <summary>The picture sampled through the turn into upright pixels, and where their top left corner goes.</summary>
    private static (SKImage Image, SKPointI Corner)? Sample(Turn turn)
    {
        var (image, key) = turn;
        var bounds = key.MapRect(SKRect.Create(image.Width, image.Height));
        var corner = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
        var size = new SKSizeI((int)MathF.Ceiling(bounds.Right) - corner.X, (int)MathF.Ceiling(bounds.Bottom) - corner.Y);
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height)));
        if (surface is null)
        {
            return null;
        }

        // Moved by whole pixels only, the picture is sampled at the very places that it would be on the canvas.
        surface.Canvas.SetMatrix(key.PostConcat(SKMatrix.CreateTranslation(-corner.X, -corner.Y)));
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        return (surface.Snapshot(), corner);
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

    /// <summary>The pixels around all that is not clear, or all of them where their alpha cannot be told.</summary>
    private static SKRectI InkedIn(SKPixmap pixels)
    {
        if (pixels.ColorType != SKColorType.Bgra8888 && pixels.ColorType != SKColorType.Rgba8888)
        {
            return new SKRectI(0, 0, pixels.Width, pixels.Height);
        }

        var (left, top, right, bottom) = (pixels.Width, pixels.Height, 0, 0);
        var rows = pixels.GetPixelSpan();
        for (var y = 0; y < pixels.Height; y++)
        {
            // Alpha is the highest byte in either order, so a pixel with any of it is at least this.
            var row = MemoryMarshal.Cast<byte, uint>(rows.Slice(y * pixels.RowBytes, pixels.Width * 4));
            var first = row.IndexOfAnyInRange(0x01000000u, uint.MaxValue);
            if (first < 0)
            {
                continue;
            }

            (top, bottom) = (Math.Min(top, y), y + 1);
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyInRange(0x01000000u, uint.MaxValue) + 1));
        }

        return right > left ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    /// <summary>A matrix that turns a picture, less its whole pixels of move.</summary>
    private readonly record struct Turn(SKImage Source, SKMatrix Matrix) : IEquatable<Turn>
    {
        public bool Equals(Turn other) => Source == other.Source && Matrix == other.Matrix;

        public override int GetHashCode() => HashCode.Combine(Source, Matrix);
    }
}
