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
    private readonly List<Tint> tints = [];
    private readonly List<Turn> turns = [];
    private RasterPieces? pieces;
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

    /// <summary>The width and height of <see cref="Image"/>, which is there.</summary>
    public SKSizeI ImageSize => imageSize.Width > 0 ? imageSize : imageSize = new SKSizeI(Image!.Width, Image.Height);

    public bool IsAt(Vector2 scale) => Vector2.DistanceSquared(Scale, scale) < 1e-8f * scale.LengthSquared();

    /// <summary>The pixels of the tinted copies kept beside <see cref="Image"/>, each as many as it has.</summary>
    public float TintedPixels
    {
        get
        {
            var pixels = 0f;
            foreach (var kept in tints)
            {
                pixels += kept.Image is null ? 0 : Pixels;
            }

            return pixels;
        }
    }

    /// <summary>
    /// Lets go of the tints not asked for since the frame <paramref name="oldest"/>, which must be before the last two, and
    /// of their tinted copies. One that is asked for again is tinted again once it has stayed.
    /// </summary>
    public void DropTintsUnusedSince(long oldest)
    {
        for (var i = tints.Count - 1; i >= 0; i--)
        {
            if (tints[i].Last < oldest)
            {
                tints[i].Image?.Dispose();
                tints.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The pixels already multiplied by a tint that has stayed for a few frames: Skia copies them many times faster than
    /// it applies the tint while copying. None while the tint is new, or for a tint that keeps changing.
    /// </summary>
    /// <param name="frame">The frame that asks, as counted by <see cref="LastUsed"/>.</param>
    public SKImage? Tinted(SKColor color, SKColorFilter tint, long frame)
    {
        var (index, unused) = (-1, -1);
        for (var i = 0; i < tints.Count; i++)
        {
            // The frame being written and the one on show may still draw the tinted pixels of the last two frames.
            (index, unused) = (tints[i].Color == color ? i : index, tints[i].Last < frame - 2 ? i : unused);
        }

        if (index < 0)
        {
            index = unused;
            if (index < 0 && tints.Count == TINTS_KEPT)
            {
                return null;
            }

            var fresh = new Tint(color, null, frame, frame);
            if (index < 0)
            {
                tints.Add(fresh);
            }
            else
            {
                tints[index].Image?.Dispose();
                tints[index] = fresh;
            }

            return null;
        }

        var (_, image, first, last) = tints[index];
        first = image is null && last < frame - 1 ? frame : first;
        if (image is null && frame - first >= FRAMES_BEFORE_TINTING && Image is { } plain)
        {
            using var surface = SKSurface.Create(new SKImageInfo(ImageSize.Width, ImageSize.Height));
            using var paint = new SKPaint { ColorFilter = tint, BlendMode = SKBlendMode.Src };
            surface?.Canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
            using var pixels = surface?.PeekPixels();
            image = pixels is null
                ? null
                : SKImage.FromPixelCopy(pixels.Info.WithAlphaType(IsOpaque ? SKAlphaType.Opaque : pixels.AlphaType), pixels.GetPixels(), pixels.RowBytes);
        }

        tints[index] = new Tint(color, image, first, frame);
        return image;
    }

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
        var key = matrix with { TransX = matrix.TransX - whole.X, TransY = matrix.TransY - whole.Y };
        var (index, unused) = (-1, -1);
        for (var i = 0; i < turns.Count; i++)
        {
            var isSame = turns[i].Source == image && turns[i].Matrix == key;
            (index, unused) = (isSame ? i : index, turns[i].Last < frame - 2 ? i : unused);
        }

        if (index < 0)
        {
            index = unused;
            if (index < 0 && turns.Count == TURNS_KEPT)
            {
                return null;
            }

            var fresh = new Turn(image, key, null, default, frame, frame);
            if (index < 0)
            {
                turns.Add(fresh);
            }
            else
            {
                turns[index].Image?.Dispose();
                turns[index] = fresh;
            }

            return null;
        }

        var (_, _, sampled, corner, first, last) = turns[index];
        first = sampled is null && last < frame - 1 ? frame : first;
        if (sampled is null && frame - first >= FRAMES_BEFORE_SAMPLING)
        {
            var bounds = key.MapRect(SKRect.Create(image.Width, image.Height));
            corner = new SKPointI((int)MathF.Floor(bounds.Left), (int)MathF.Floor(bounds.Top));
            var size = new SKSizeI((int)MathF.Ceiling(bounds.Right) - corner.X, (int)MathF.Ceiling(bounds.Bottom) - corner.Y);
            using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height)));
            if (surface is not null)
            {
                // Moved by whole pixels only, the picture is sampled at the very places that it would be on the canvas.
                surface.Canvas.SetMatrix(key.PostConcat(SKMatrix.CreateTranslation(-corner.X, -corner.Y)));
                surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
                sampled = surface.Snapshot();
            }
        }

        turns[index] = new Turn(image, key, sampled, corner, first, frame);
        return sampled is null ? null : (sampled, new SKPointI(whole.X + corner.X, whole.Y + corner.Y));
    }

    public void Dispose()
    {
        // The pieces show the image's own pixels, so they go first, once they are cut. What is painted after this is
        // never shown, and keeps its pixels.
        var painted = Image;
        Volatile.Read(ref cutting)?.Wait();
        Pieces?.Dispose();
        painted?.Dispose();
        foreach (var kept in tints)
        {
            kept.Image?.Dispose();
        }

        foreach (var kept in turns)
        {
            kept.Image?.Dispose();
        }
    }

    private SKImage Paint(IRasterSource source, SKSurface surface, bool cutsAtOnce)
    {
        surface.Canvas.Translate(Math.Max(0, -Scale.X * source.Size.X), 0);
        surface.Canvas.Scale(Scale.X, Scale.Y);
        source.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        IsOpaque = pixels is not null && HasNoClearPixel(pixels);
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

    /// <summary>A tint of the pixels, the pixels so tinted once they are painted, and the frames it was first and last asked for.</summary>
    private readonly record struct Tint(SKColor Color, SKImage? Image, long First, long Last);

    /// <summary>
    /// A matrix that turns pixels, less its whole pixels of move, the pixels sampled through it with their top left corner's
    /// place, and the frames it was first and last asked for.
    /// </summary>
    private readonly record struct Turn(SKImage Source, SKMatrix Matrix, SKImage? Image, SKPointI Corner, long First, long Last);
}
