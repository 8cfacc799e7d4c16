using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// One step of a frame's drawing, as Skia is to be told it. Its owner and ordinal say which step of the frame before it
/// is, and its bounds which pixels it can touch.
/// </summary>
internal struct DrawOp
{
    public DrawOpKind Kind;

    /// <summary>The graphic or object that asked for it.</summary>
    public object Owner;

    /// <summary>Which of its owner's steps it is.</summary>
    public int Ordinal;

    /// <summary>The clip, fade or cover that it lies in, or -1.</summary>
    public int Parent;

    /// <summary>For a clip, fade or cover: where its end is.</summary>
    public int End;

    public SKMatrix Matrix;

    /// <summary>The shape to fill, stroke or clip to, the bounds of a fade, or the place of a copy.</summary>
    public SKRect Rect;

    public float RadiusX;

    public float RadiusY;

    public float StrokeWidth;

    public SKColor Color;

    public bool IsAntialiased;

    /// <summary>For a clip: whether it keeps what lies outside the shape.</summary>
    public bool IsOutside;

    public SKShader? Shader;

    public SKImage? Image;

    /// <summary>For a copy of a picture that is partly see-through: its pixels cut into opaque and blended pieces.</summary>
    public RasterPieces? Pieces;

    public SKColorFilter? Filter;

    /// <summary>The pixels that it can change, or that a clip, fade or cover can let be changed.</summary>
    public SKRectI Bounds;

    /// <summary>For a smooth-edged shape: pixels inside it that its edge leaves alone, which a clip may cut through.</summary>
    public SKRectI Calm;

    /// <summary>More such pixels.</summary>
    public SKRectI CalmToo;

    /// <summary>
    /// Pixels that it surely covers with an opaque colour, before any clip, fade or cover that it lies in: nothing drawn
    /// before it can show there.
    /// </summary>
    public SKRectI Opaque;

    /// <summary>More such pixels.</summary>
    public SKRectI OpaqueToo;

    /// <summary>For a copy of a painted box: the colour of its opaque pixels, which may be filled in place of copying them.</summary>
    public SKColor Solid;

    /// <summary>For a copy of a painted box: how its painting stretches along the straight middle of its sides.</summary>
    public ShapeMasks.Slice Slice;

    public readonly bool IsGroup => Kind is DrawOpKind.Clip or DrawOpKind.Fade or DrawOpKind.Cover;

    public readonly bool IsDrawing => Kind < DrawOpKind.Clip;

    /// <summary>
    /// Whether its edges are antialiased as a shape: Skia shades those edges a little differently when a clip cuts through
    /// the shape, so it must be drawn again whole or not at all.
    /// </summary>
    public readonly bool IsSmoothEdged =>
        IsAntialiased && Kind is DrawOpKind.Fill or DrawOpKind.Stroke or DrawOpKind.Shade or DrawOpKind.Clip;

    /// <summary>Whether it draws exactly what <paramref name="other"/> does, given the same surroundings.</summary>
    public readonly bool LooksLike(in DrawOp other) =>
        Kind == other.Kind
        && Matrix == other.Matrix
        && Rect == other.Rect
        && RadiusX == other.RadiusX
        && RadiusY == other.RadiusY
        && StrokeWidth == other.StrokeWidth
        && Color == other.Color
        && IsAntialiased == other.IsAntialiased
        && IsOutside == other.IsOutside
        && ReferenceEquals(Shader, other.Shader)
        && ReferenceEquals(Image, other.Image)
        && ReferenceEquals(Filter, other.Filter);
}
