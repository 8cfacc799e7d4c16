using System.Runtime.CompilerServices;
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

    /// <summary>How far antialiasing and smooth resampling can reach past a shape's edge, in pixels.</summary>
    private const float BLEED = 1;

    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private (SKColor Color, SKColorFilter? Filter) lastTint;
    private readonly Stack<Rect> clips = new();
    private DrawList list = null!;
    private Cover? cover;
    private Rect surroundings;
    private object owner = null!;
    private int ordinal;

    internal Painter()
    {
    }

    /// <summary>From the space being drawn in to pixels. A graphic may change it; it is set afresh for the next.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>Fades each thing drawn by itself.</summary>
    public float Alpha { get; set; } = 1;

    internal RasterCache Rasters { get; } = new();

    internal ShapeMasks Masks { get; } = new();

    internal TurnedShapes Turned { get; } = new();

    /// <summary>
    /// Whether what is drawn now is small and always on the move, such as particles: its small turned shapes are then kept
    /// painted, and copied onto whole pixels.
    /// </summary>
    internal bool IsInFlight { get; set; }

    internal bool IsComplete { get; private set; }


    public bool IsVisible(Rect rect) => IsVisibleAt(rect.Transformed(Matrix));

    public void Draw(Sprite sprite, Rect rect) => Draw(sprite, rect, Color.White);

    public void Draw(Sprite sprite, Rect rect, Color tint)
    {
        tint = tint.WithAlpha(tint.A * Alpha);
        if (tint.A <= 0 || rect is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        var pixels = rect.Transformed(Matrix);
        if (IsVisibleAt(pixels))
        {
            sprite.Draw(this, rect, tint);
        }
        else if (sprite is SvgSprite picture && pixels.Overlaps(surroundings))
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
        if (alpha <= 0 || text.Text.Length == 0)
        {
            return;
        }

        var pixels = rect.Transformed(Matrix);
        if (IsVisibleAt(pixels))
        {
            DrawRaster(text, rect, Color.White.WithAlpha(alpha));
        }
        else if (pixels.Overlaps(surroundings))
        {
            // A text is painted on this thread, so one that is hidden keeps only the pixels it has.
            DrawRaster(text, rect, Color.Clear, paints: false);
        }
    }

    /// <summary>Draws only inside a rounded rectangle, or only outside it, until <see cref="End"/>.</summary>
    public void BeginClip(Rect rect, float radius = 0, bool outside = false)
    {
        clips.Push(outside ? clips.Peek() : Clipped(rect));
        radius = FitRadius(rect, radius);
        ref var op = ref Add(DrawOpKind.Clip, PixelsOf(clips.Peek()));
        (op.Matrix, op.Rect, op.RadiusX, op.RadiusY) = (Matrix.ToSkia(), rect.ToSkia(), radius, radius);
        (op.IsOutside, op.IsAntialiased) = (outside, radius > 0);
        (op.Calm, op.CalmToo) = CalmInside(rect, radius);
    }

    /// <summary>
    /// Fades everything drawn until <see cref="End"/> as one picture, cut off at <paramref name="bounds"/> if given.
    /// </summary>
    public void BeginFade(Rect? bounds, float alpha)
    {
        clips.Push(bounds is { } rect ? Clipped(rect) : clips.Peek());
        ref var op = ref Add(DrawOpKind.Fade, PixelsOf(clips.Peek()));
        (op.Rect, op.Color) = (clips.Peek().ToSkia(), Color.White.WithAlpha(alpha).ToSkia());
    }

    public void End()
    {
        clips.Pop();
        list.Add(DrawOpKind.End, owner, -1);
    }

    public void Dispose()
    {
        IDisposable[] owned = [Rasters, Masks, Turned, .. tints.Values];
        Array.ForEach(owned, resource => resource.Dispose());
    }

    /// <summary>
    /// Names the graphic or object whose drawing follows, and the ordinal of its first step, which tell each step from the
    /// frame before apart.
    /// </summary>
    internal void Own(object drawer, int firstOrdinal = 0) => (owner, ordinal) = (drawer, firstOrdinal);

    /// <summary>Starts writing a frame down into <paramref name="target"/>.</summary>
    internal void BeginFrame(DrawList target, Vector2 size)
    {
        list = target;
        list.Clear();
        Own(this);
        cover = null;
        IsComplete = true;
        clips.Clear();
        clips.Push(new Rect(default, size));
        surroundings = clips.Peek().Inflate(size.Y * NEAR_SHARE);
        Rasters.BeginFrame(size.X * size.Y);
        Masks.BeginFrame();
        Turned.BeginFrame();
    }

    /// <summary>Leaves out whatever lies under the cover, until its graphic is <see cref="Reach"/>ed.</summary>
    internal void DrawAround(Cover? coming)
    {
        cover = coming;
        if (coming is { Pixels: var pixels })
        {
            Add(DrawOpKind.Cover, PixelsOf(clips.Peek())).Rect = pixels.ToSkia();
        }
    }

    /// <summary>Whether the cover hides all that the clip lets show, and so all that is drawn before its graphic.</summary>
    internal bool HidesAll => cover is { Pixels: var pixels } && pixels.Contains(clips.Peek());

    internal void Reach(Graphic graphic)
    {
        if (cover?.Graphic == graphic)
        {
            cover = null;
            list.Add(DrawOpKind.End, owner, -1);
        }
    }

    internal void Fill(Rect rect, float radius, Color color) => DrawRounded(DrawOpKind.Fill, rect, radius, 0, color);

    /// <summary>Fills with a shader that runs from y = 0 at the rectangle's top to y = 1 at its bottom.</summary>
    internal void Fill(Rect rect, float radius, SKShader shader, float alpha)
    {
        // The face of a box on the move keeps to the place of its outline.
        if (Matrix is { M12: 0, M21: 0, M11: not 0, M22: not 0 } && Masks.ShiftOf(owner) is var shift && shift != Vector2.Zero)
        {
            var across = shift / new Vector2(Matrix.M11, Matrix.M22);
            rect = new Rect(rect.Min + across, rect.Max + across);
        }

        var unit = Matrix3x2.CreateScale(rect.Width, -rect.Height) * Matrix3x2.CreateTranslation(rect.Min.X, rect.Max.Y);
        radius = FitRadius(rect, radius);
        ref var op = ref Add(DrawOpKind.Shade, Bleeding(rect.Transformed(Matrix)));
        (op.Matrix, op.Rect) = ((unit * Matrix).ToSkia(), new SKRect(0, 0, 1, 1));
        (op.RadiusX, op.RadiusY) = (radius / rect.Width, radius / rect.Height);
        (op.Shader, op.Color, op.IsAntialiased) = (shader, Color.White.WithAlpha(alpha).ToSkia(), true);
        (op.Calm, op.CalmToo) = CalmInside(rect, radius);
    }

    /// <summary>Draws a line along the inside of a rounded rectangle's edge.</summary>
    internal void Stroke(Rect rect, float radius, float width, Color color) => DrawRounded(
        DrawOpKind.Stroke, rect.Inflate(-width / 2), Math.Max(0, radius - (width / 2)), width, color);

    /// <param name="paints">False to keep only the painting that the source has at that scale, if any, and show nothing.</param>
    internal void DrawRaster(IRasterSource source, Rect rect, Color tint, bool paints = true)
    {
        var size = source.Size;
        var fit = rect.Size / size;
        var toPixels = Matrix3x2.CreateScale(fit.X, -fit.Y) * Matrix3x2.CreateTranslation(rect.Min.X, rect.Max.Y) * Matrix;
        var isUpright = toPixels is { M12: 0, M21: 0, M22: > 0 };
        var scale = isUpright
            ? new Vector2(toPixels.M11, toPixels.M22)
            : new Vector2(MathF.Round(float.Hypot(toPixels.M21, toPixels.M22) * TURNED_OVERSAMPLING * 64) / 64);
        var pixels = size * Vector2.Abs(scale);
        if (Math.Min(pixels.X, pixels.Y) < 1 || Math.Max(pixels.X, pixels.Y) > LARGEST_RASTER)
        {
            return;
        }

        if (!paints)
        {
            Rasters.Keep(source, scale);
            return;
        }

        var isShown = tint.A > 0;
        if (Rasters.Get(source, scale, isShown) is not { Image: { } image } raster || !isShown)
        {
            IsComplete &= !isShown;
            return;
        }

        var fromRaster = Matrix3x2.CreateScale(Vector2.One / raster.Scale)
            * Matrix3x2.CreateTranslation(raster.Scale.X < 0 ? size.X : 0, 0)
            * toPixels;
        var colors = tint.WithAlpha(1).ToSkia();
        var (shown, filter) = (image, TintFilter(colors));
        if (filter is not null && raster.Tinted(colors, filter, raster.LastUsed) is { } tinted)
        {
            (shown, filter) = (tinted, null);
        }

        ref var op = ref Unsafe.NullRef<DrawOp>();
        if (isUpright && raster.IsAt(scale))
        {
            // On whole pixels the picture is copied rather than resampled, which is both sharper and much quicker.
            var place = SKRectI.Create(
                new SKPointI((int)MathF.Round(fromRaster.M31), (int)MathF.Round(fromRaster.M32)), raster.ImageSize);
            var pieces = raster.Pieces;
            op = ref Add(DrawOpKind.Copy, SKRectI.Intersect(At(raster.Inked, place), PixelsOf(clips.Peek())));

            // The pieces show the plain pixels.
            (op.Rect, op.Pieces) = (place, shown == image ? pieces : null);
            (op.Opaque, op.OpaqueToo) = raster.IsOpaque ? (place, SKRectI.Empty)
                : pieces is null ? (SKRectI.Empty, SKRectI.Empty)
                : (At(pieces.Opaque, place), At(pieces.OpaqueToo, place));
        }
        else if (!isUpright && filter is null && raster.Turned(shown, fromRaster.ToSkia(), raster.LastUsed) is var (turned, corner))
        {
            // A turned picture that stays as it is, or moves by whole pixels, is sampled once and copied from then on.
            var place = SKRectI.Create(corner, new SKSizeI(turned.Width, turned.Height));
            op = ref Add(DrawOpKind.Copy, SKRectI.Intersect(place, PixelsOf(clips.Peek())));
            (op.Rect, op.Opaque, shown) = (place, SKRectI.Empty, turned);
        }
        else
        {
            var imageRect = new Rect(default, new Vector2(raster.ImageSize.Width, raster.ImageSize.Height)).Transformed(fromRaster);

            // Smoothing mixes each clear pixel with its neighbours, so it reaches a pixel of the picture past its ink.
            var inked = raster.Inked;
            var inkedRect = new Rect(new Vector2(inked.Left - 1, inked.Top - 1), new Vector2(inked.Right + 1, inked.Bottom + 1)).Transformed(fromRaster);
            op = ref Add(DrawOpKind.Resample, inked.IsEmpty ? SKRectI.Empty : SKRectI.Intersect(Bleeding(inkedRect), Bleeding(imageRect)));
            op.Matrix = fromRaster.ToSkia();

            // Smoothing reaches no further in than a pixel from the edge, but a turned picture has no upright inside.
            op.Opaque = isUpright ? WholePixelsIn(imageRect, new Vector2(BLEED)) : SKRectI.Empty;
        }

        (op.Image, op.Color, op.Filter) = (shown, Color.White.WithAlpha(tint.A).ToSkia(), filter);

        // A tint of an opaque colour multiplies the colours only, so it leaves opaque pixels opaque. A copy knows its own.
        var isOpaque = op.Color.Alpha == 255 && (raster.IsOpaque || op.Kind == DrawOpKind.Copy);
        (op.Opaque, op.OpaqueToo) = isOpaque ? (op.Opaque, op.OpaqueToo) : (SKRectI.Empty, SKRectI.Empty);
    }

    /// <summary>A rectangle of a picture's pixels, where the picture is placed.</summary>
    private static SKRectI At(SKRectI rect, SKRectI place) => rect.IsEmpty
        ? SKRectI.Empty
        : new SKRectI(rect.Left + place.Left, rect.Top + place.Top, rect.Right + place.Left, rect.Bottom + place.Top);

    private static float FitRadius(Rect rect, float radius) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    /// <summary>The whole pixels that a rectangle of pixels touches.</summary>
    private static SKRectI PixelsOf(Rect rect) => new(
        Whole(MathF.Floor(rect.Min.X)), Whole(MathF.Floor(rect.Min.Y)), Whole(MathF.Ceiling(rect.Max.X)), Whole(MathF.Ceiling(rect.Max.Y)));

    private static int Whole(float pixels) => float.IsNaN(pixels) ? 0 : (int)Math.Clamp(pixels, -1e7f, 1e7f);

    private void DrawRounded(DrawOpKind kind, Rect rect, float radius, float strokeWidth, Color color)
    {
        var skiaColor = color.ToSkia();
        if (rect is not { Width: > 0, Height: > 0 } || skiaColor.Alpha == 0)
        {
            return;
        }

        radius = FitRadius(rect, radius);
        var scale = new Vector2(Math.Abs(Matrix.M11), Math.Abs(Matrix.M22));
        var isUpright = radius > 0 && Matrix is { M12: 0, M21: 0 } && (strokeWidth == 0 || scale.X == scale.Y);
        SKImage? shape = null;
        var (pixels, slice) = (SKRectI.Empty, default(ShapeMasks.Slice));
        if (isUpright && scale is { X: > 0, Y: > 0 })
        {
            // A box on the move is shown on whole pixels, where it is painted once for all the places it passes.
            ref var track = ref Masks.Placing(
                new(owner, ordinal), rect.Transformed(Matrix), radius * scale, strokeWidth * scale.X, skiaColor, out var shift);
            var across = shift / new Vector2(Matrix.M11, Matrix.M22);
            rect = new Rect(rect.Min + across, rect.Max + across);
            shape = Masks.Get(ref track, rect.Transformed(Matrix), radius * scale, strokeWidth * scale.X, skiaColor, out pixels, out slice);
        }
        else if (isUpright)
        {
            shape = Masks.Get(rect.Transformed(Matrix), radius * scale, strokeWidth * scale.X, skiaColor, out pixels, out slice);
        }

        // A smooth-edged box that is upright is painted once, and then copied like a picture.
        if (shape is not null)
        {
            ref var painted = ref Add(DrawOpKind.Copy, SKRectI.Intersect(pixels, PixelsOf(clips.Peek())));
            (painted.Rect, painted.Image, painted.Color, painted.Slice) = (pixels, shape, SKColors.White, slice);
            if (kind == DrawOpKind.Fill && skiaColor.Alpha == 255)
            {
                (painted.Opaque, painted.OpaqueToo) = CalmInside(rect, radius);
                painted.Solid = skiaColor;
            }

            return;
        }

        if (kind == DrawOpKind.Fill && IsInFlight && Matrix is not { M12: 0, M21: 0 } && DrawTurned(rect, radius, skiaColor))
        {
            return;
        }

        ref var op = ref Add(kind, Bleeding(rect.Inflate(strokeWidth / 2).Transformed(Matrix)));
        (op.Matrix, op.Rect, op.RadiusX, op.RadiusY) = (Matrix.ToSkia(), rect.ToSkia(), radius, radius);
        (op.Color, op.StrokeWidth) = (skiaColor, strokeWidth);

        // Square boxes that meet edge to edge must share their pixels exactly, or a seam shows between them.
        op.IsAntialiased = radius > 0 || Matrix.M12 != 0;

        // Inside the line of a stroke nothing is drawn, and inside a filled shape every pixel is covered.
        var inside = rect.Inflate(-strokeWidth / 2);
        (op.Calm, op.CalmToo) = CalmInside(inside, Math.Max(0, radius - (strokeWidth / 2)));
        if (kind == DrawOpKind.Fill && skiaColor.Alpha == 255)
        {
            (op.Opaque, op.OpaqueToo) = (op.Calm, op.CalmToo);
        }
    }

    /// <summary>Copies a small turned shape from its painting, if it is kept painted.</summary>
    /// <returns>Whether it was.</returns>
    private bool DrawTurned(Rect rect, float radius, SKColor color)
    {
        // Only a shape turned without being stretched keeps round corners, which its painting holds.
        var (across, up) = (new Vector2(Matrix.M11, Matrix.M12), new Vector2(Matrix.M21, Matrix.M22));
        var scale = across.Length();
        var isSquare = MathF.Abs(up.Length() - scale) <= scale / 1024 && MathF.Abs(Vector2.Dot(across, up)) <= scale * scale / 1024;
        if (!isSquare || Turned.Get(rect.Size * scale, radius * scale, MathF.Atan2(across.Y, across.X), color, out var centre, out var size) is not { } painting)
        {
            return false;
        }

        var middle = Vector2.Transform(rect.Center, Matrix);
        var place = SKRectI.Create(Whole(MathF.Round(middle.X)) - centre.X, Whole(MathF.Round(middle.Y)) - centre.Y, size.Width, size.Height);
        ref var op = ref Add(DrawOpKind.Copy, SKRectI.Intersect(place, PixelsOf(clips.Peek())));
        (op.Rect, op.Image, op.Color) = (place, painting, SKColors.White.WithAlpha(color.Alpha));
        return true;
    }

    /// <summary>
    /// The two bars of the cross between a rounded rectangle's corners, as drawn now: the whole pixels that its smooth edge
    /// leaves alone.
    /// </summary>
    private (SKRectI Wide, SKRectI Tall) CalmInside(Rect rect, float radius)
    {
        if (Matrix is not { M12: 0, M21: 0 } || rect is not { Width: > 0, Height: > 0 })
        {
            return (SKRectI.Empty, SKRectI.Empty);
        }

        var pixels = rect.Transformed(Matrix);
        var corner = (radius * new Vector2(Math.Abs(Matrix.M11), Math.Abs(Matrix.M22))) + new Vector2(BLEED);
        return (WholePixelsIn(pixels, new Vector2(BLEED, corner.Y)), WholePixelsIn(pixels, new Vector2(corner.X, BLEED)));
    }

    /// <summary>The whole pixels that lie at least <paramref name="margin"/> inside a rectangle of pixels, if any do.</summary>
    private static SKRectI WholePixelsIn(Rect pixels, Vector2 margin)
    {
        var inside = new SKRectI(
            Whole(MathF.Ceiling(pixels.Min.X + margin.X)),
            Whole(MathF.Ceiling(pixels.Min.Y + margin.Y)),
            Whole(MathF.Floor(pixels.Max.X - margin.X)),
            Whole(MathF.Floor(pixels.Max.Y - margin.Y)));
        return inside is { Width: > 0, Height: > 0 } ? inside : SKRectI.Empty;
    }

    private ref DrawOp Add(DrawOpKind kind, SKRectI bounds)
    {
        ref var op = ref list.Add(kind, owner, ordinal++);
        op.Bounds = bounds;
        return ref op;
    }

    /// <summary>The pixels that something drawn smoothly in <paramref name="pixels"/> can touch, inside the clip.</summary>
    private SKRectI Bleeding(Rect pixels) => SKRectI.Intersect(PixelsOf(pixels.Inflate(BLEED)), PixelsOf(clips.Peek()));

    private Rect Clipped(Rect rect) => Clip(rect.Transformed(Matrix));

    private Rect Clip(Rect pixels)
    {
        var outer = clips.Peek();
        return new Rect(Vector2.Max(pixels.Min, outer.Min), Vector2.Min(pixels.Max, outer.Max));
    }

    /// <summary>Whether anything drawn in a rectangle of pixels could show, inside the clip and outside the cover.</summary>
    private bool IsVisibleAt(Rect pixels)
    {
        var shown = Clip(pixels);
        return shown is { Width: >= 0, Height: >= 0 } && cover?.Pixels.Contains(shown) != true;
    }

    /// <param name="color">The tint, made opaque.</param>
    private SKColorFilter? TintFilter(SKColor color)
    {
        if (color == SKColors.White)
        {
            return null;
        }

        if (lastTint.Filter is { } last && lastTint.Color == color)
        {
            return last;
        }

        if (!tints.TryGetValue(color, out var filter))
        {
            if (tints.Count == TINTS_KEPT)
            {
                tints.Clear();
            }

            tints[color] = filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        }

        lastTint = (color, filter);
        return filter;
    }
}
