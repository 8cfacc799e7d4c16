using Halvix.Engine.Text;
using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// What graphics draw with. Rectangles are in the space that <see cref="Matrix"/> maps to pixels, with up as +y.
/// </summary>
public sealed class Painter : IDisposable
{
    private const float TURNED_OVERSAMPLING = 1.5f;
    private const float LARGEST_RASTER = 8192;
    private const float NEAR_SHARE = 0.25f;
    private const int TINTS_KEPT = 64;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly SKPaint shapePaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint gradientPaint = new() { IsAntialias = true };
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint fadePaint = new();
    private readonly SKRoundRect clipShape = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly Stack<Rect> clips = new();
    private SKCanvas canvas = null!;
    private Cover? cover;
    private Rect surroundings;

    internal Painter()
    {
    }

    /// <summary>From the space being drawn in to pixels. A graphic may change it; it is set afresh for the next.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>Fades each thing drawn by itself.</summary>
    public float Alpha { get; set; } = 1;

    internal RasterCache Rasters { get; } = new();

    internal bool IsComplete { get; private set; }

    public bool IsVisible(Rect rect)
    {
        var pixels = Clipped(rect);
        return pixels is { Width: >= 0, Height: >= 0 } && cover?.Pixels.Contains(pixels) != true;
    }

    public void Draw(Sprite sprite, Rect rect) => Draw(sprite, rect, Color.White);

    public void Draw(Sprite sprite, Rect rect, Color tint)
    {
        tint = tint.WithAlpha(tint.A * Alpha);
        if (tint.A <= 0 || rect is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        if (IsVisible(rect))
        {
            sprite.Draw(this, rect, tint);
        }
        else if (sprite is IRasterSource picture && rect.Transformed(Matrix).Overlaps(surroundings))
        {
            // What is covered or just off the screen may show at any moment, so its pixels are kept ready.
            DrawRaster(picture, rect, Color.Clear);
        }
    }

    /// <summary>Draws text that has been fitted to <paramref name="box"/>.</summary>
    public void Draw(TextBlock text, Rect box)
    {
        var rect = text.PlaceIn(box);
        var alpha = text.Style.Color.A * Alpha;
        if (alpha > 0 && text.Text.Length > 0 && IsVisible(rect))
        {
            DrawRaster(text, rect, Color.White.WithAlpha(alpha));
        }
    }

    /// <summary>Draws only inside a rounded rectangle, or only outside it, until <see cref="End"/>.</summary>
    public void BeginClip(Rect rect, float radius = 0, bool outside = false)
    {
        clips.Push(outside ? clips.Peek() : Clipped(rect));
        canvas.Save();
        canvas.SetMatrix(Matrix.ToSkia());
        radius = FitRadius(rect, radius);
        clipShape.SetRect(rect.ToSkia(), radius, radius);
        canvas.ClipRoundRect(clipShape, outside ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: radius > 0);
    }

    /// <summary>
    /// Fades everything drawn until <see cref="End"/> as one picture, cut off at <paramref name="bounds"/> if given.
    /// </summary>
    public void BeginFade(Rect? bounds, float alpha)
    {
        clips.Push(bounds is { } rect ? Clipped(rect) : clips.Peek());
        canvas.ResetMatrix();
        fadePaint.Color = Color.White.WithAlpha(alpha).ToSkia();
        canvas.SaveLayer(clips.Peek().ToSkia(), fadePaint);
    }

    public void End()
    {
        clips.Pop();
        canvas.Restore();
    }

    public void Dispose()
    {
        IDisposable[] owned =
            [Rasters, shapePaint, strokePaint, gradientPaint, imagePaint, fadePaint, clipShape, .. tints.Values];
        Array.ForEach(owned, resource => resource.Dispose());
    }

    internal void BeginFrame(SKCanvas target, Vector2 size)
    {
        canvas = target;
        cover = null;
        IsComplete = true;
        clips.Clear();
        clips.Push(new Rect(default, size));
        surroundings = clips.Peek().Inflate(size.Y * NEAR_SHARE);
        Rasters.BeginFrame(size.X * size.Y);
    }

    /// <summary>Leaves out whatever lies under the cover, until its graphic is <see cref="Reach"/>ed.</summary>
    internal void DrawAround(Cover? coming)
    {
        cover = coming;
        if (coming is { Pixels: var pixels })
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(pixels.ToSkia(), SKClipOperation.Difference);
        }
    }

    internal void Reach(Graphic graphic)
    {
        if (cover?.Graphic == graphic)
        {
            cover = null;
            canvas.Restore();
        }
    }

    internal void Fill(Rect rect, float radius, Color color)
    {
        shapePaint.Color = color.ToSkia();
        DrawRounded(rect, radius, shapePaint);
    }

    /// <summary>Fills with a shader that runs from y = 0 at the rectangle's top to y = 1 at its bottom.</summary>
    internal void Fill(Rect rect, float radius, SKShader shader, float alpha)
    {
        var unit = Matrix3x2.CreateScale(rect.Width, -rect.Height) * Matrix3x2.CreateTranslation(rect.Min.X, rect.Max.Y);
        radius = FitRadius(rect, radius);
        gradientPaint.Shader = shader;
        gradientPaint.Color = Color.White.WithAlpha(alpha).ToSkia();
        canvas.SetMatrix((unit * Matrix).ToSkia());
        canvas.DrawRoundRect(0, 0, 1, 1, radius / rect.Width, radius / rect.Height, gradientPaint);
    }

    /// <summary>Draws a line along the inside of a rounded rectangle's edge.</summary>
    internal void Stroke(Rect rect, float radius, float width, Color color)
    {
        strokePaint.Color = color.ToSkia();
        strokePaint.StrokeWidth = width;
        DrawRounded(rect.Inflate(-width / 2), Math.Max(0, radius - (width / 2)), strokePaint);
    }

    internal void DrawRaster(IRasterSource source, Rect rect, Color tint)
    {
        var fit = rect.Size / source.Size;
        var toPixels = Matrix3x2.CreateScale(fit.X, -fit.Y) * Matrix3x2.CreateTranslation(rect.Min.X, rect.Max.Y) * Matrix;
        var isUpright = toPixels is { M12: 0, M21: 0, M22: > 0 };
        var scale = isUpright
            ? new Vector2(toPixels.M11, toPixels.M22)
            : new Vector2(MathF.Round(float.Hypot(toPixels.M21, toPixels.M22) * TURNED_OVERSAMPLING * 64) / 64);
        var pixels = source.Size * Vector2.Abs(scale);
        if (Math.Min(pixels.X, pixels.Y) < 1 || Math.Max(pixels.X, pixels.Y) > LARGEST_RASTER)
        {
            return;
        }

        var isShown = tint.A > 0;
        if (Rasters.Get(source, scale, isShown) is not { Image: { } image } raster || !isShown)
        {
            IsComplete &= !isShown;
            return;
        }

        imagePaint.Color = Color.White.WithAlpha(tint.A).ToSkia();
        imagePaint.ColorFilter = TintFilter(tint);
        var fromRaster = Matrix3x2.CreateScale(Vector2.One / raster.Scale)
            * Matrix3x2.CreateTranslation(raster.Scale.X < 0 ? source.Size.X : 0, 0)
            * toPixels;
        if (isUpright && raster.IsAt(scale))
        {
            // On whole pixels the picture is copied rather than resampled, which is both sharper and much quicker.
            canvas.ResetMatrix();
            canvas.DrawImage(
                image, MathF.Round(fromRaster.M31), MathF.Round(fromRaster.M32), SKSamplingOptions.Default, imagePaint);
        }
        else
        {
            canvas.SetMatrix(fromRaster.ToSkia());
            canvas.DrawImage(image, 0, 0, smooth, imagePaint);
        }
    }

    private static float FitRadius(Rect rect, float radius) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    private void DrawRounded(Rect rect, float radius, SKPaint paint)
    {
        if (rect is { Width: > 0, Height: > 0 } && paint.Color.Alpha > 0)
        {
            // Square boxes that meet edge to edge must share their pixels exactly, or a seam shows between them.
            paint.IsAntialias = radius > 0 || Matrix.M12 != 0;
            radius = FitRadius(rect, radius);
            canvas.SetMatrix(Matrix.ToSkia());
            canvas.DrawRoundRect(rect.ToSkia(), radius, radius, paint);
        }
    }

    private Rect Clipped(Rect rect)
    {
        var (inner, outer) = (rect.Transformed(Matrix), clips.Peek());
        return new Rect(Vector2.Max(inner.Min, outer.Min), Vector2.Min(inner.Max, outer.Max));
    }

    private SKColorFilter? TintFilter(Color tint)
    {
        var color = tint.WithAlpha(1).ToSkia();
        if (color == SKColors.White)
        {
            return null;
        }

        if (!tints.TryGetValue(color, out var filter))
        {
            if (tints.Count == TINTS_KEPT)
            {
                tints.Clear();
            }

            tints[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }

        return filter;
    }
}
