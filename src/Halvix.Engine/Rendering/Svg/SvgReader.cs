/*
 * Records an SVG file as an SKPicture. Read loads the XML and starts a recording; the constructor
 * then checks the attributes and indexes the ids of the whole tree before anything is drawn, so
 * references may point forwards. Draw walks the tree, handing groups to DrawGroup, which calls it
 * again for their children, and other elements to DrawShape. Style is passed down as a value,
 * while transforms, clips and fades live on the shared canvas and are undone as each element ends.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Halvix.Engine.Rendering.Svg;

/// <summary>
/// Reads the plain SVG that the art is drawn in: paths, rectangles, circles, ellipses, groups and uses, with transforms, clip
/// paths, opacity and gradients. It refuses anything else, so that no picture is quietly drawn wrong.
/// </summary>
internal sealed class SvgReader
{
    /// <summary>
    /// An attribute whose local name is not listed here fails the whole read, so supporting a new
    /// one means both adding it here and reading it where it applies.
    /// </summary>
    private static readonly HashSet<string> KnownAttributes =
    [
        .. "xmlns viewBox id href d x y width height cx cy r rx ry transform opacity clip-path fill fill-rule".Split(' '),
        .. "stroke stroke-width stroke-linecap stroke-linejoin stroke-dasharray".Split(' '),
        .. "x1 y1 x2 y2 gradientUnits offset stop-color stop-opacity".Split(' '),
    ];

    private readonly Dictionary<string, XElement> named = [];
    private readonly SKCanvas canvas;

    private SvgReader(XElement root, SKCanvas canvas)
    {
        this.canvas = canvas;
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            if (!KnownAttributes.Contains(attribute.Name.LocalName))
            {
                throw new NotSupportedException($"The attribute {attribute} is not supported.");
            }

            if (attribute.Name == "id")
            {
                // If an id occurs twice, the first element in document order keeps it.
                named.TryAdd(attribute.Value, attribute.Parent!);
            }
        }
    }

    /// <summary>
    /// An IOException passes through unchanged; other failures, including a reference to an unknown
    /// id, come out as InvalidDataException with the path in the message.
    /// </summary>
    public static SKPicture Read(string path)
    {
        try
        {
            var root = XElement.Load(path);
            var bounds = SKRect.Create(root.Number("width"), root.Number("height"));
            // Nothing scales the view box to the picture, so for a width of 100 and a height of 50
            // only "0 0 100 50" will do, or no view box.
            if (root.Numbers("viewBox") is { } viewBox && !viewBox.SequenceEqual([0, 0, bounds.Width, bounds.Height]))
            {
                throw new NotSupportedException("The view box is not the picture's size.");
            }

            using var recorder = new SKPictureRecorder();
            new SvgReader(root, recorder.BeginRecording(bounds)).Draw(root, new SvgStyle());
            return recorder.EndRecording();
        }
        catch (Exception failure) when (failure is not IOException)
        {
            throw new InvalidDataException($"'{path}' cannot be drawn: {failure.Message}", failure);
        }
    }

    private void Draw(XElement element, SvgStyle inherited)
    {
        // These paint nothing where they stand; what they hold is reached through references.
        if (element.Name.LocalName is "defs" or "clipPath" or "linearGradient" or "radialGradient" or "title")
        {
            return;
        }

        var (style, opacity) = (inherited.With(element), element.Number("opacity", 1));
        var saved = canvas.Save();
        // The transform goes on before the clip, because the clip's outline is given in the
        // element's own, transformed coordinates.
        canvas.Concat(SvgGeometry.TransformOf(element));
        if (element.Text("clip-path") is { } reference)
        {
            using var clip = SvgGeometry.UnionOf(Find(reference).Elements());
            canvas.ClipPath(clip, antialias: true);
        }

        // What paints a pixel only once can be faded directly, without a layer.
        var isGroup = element.Name.LocalName is "svg" or "g" or "use";
        // Faded one by one, overlapping parts would show through each other, as the fill would
        // under the inner half of its stroke. A layer fades the finished whole instead.
        if (opacity < 1 && (isGroup || (style.HasFill && style.HasStroke)))
        {
            using var fade = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
            canvas.SaveLayer(fade);
            // The layer now carries the fade, so the shape must not apply it again.
            opacity = 1;
        }

        if (isGroup)
        {
            DrawGroup(element, style);
        }
        else
        {
            DrawShape(element, style, opacity);
        }

        // Returning to the saved count also closes the layer, if one was opened, which is when its
        // fade is applied.
        canvas.RestoreToCount(saved);
    }

    private void DrawGroup(XElement group, SvgStyle style)
    {
        canvas.Translate(group.Number("x"), group.Number("y"));
        // A reference replaces the element's own children, and its target is drawn with this
        // element's style as the inherited one.
        foreach (var child in group.Text("href") is { } reference ? [Find(reference)] : group.Elements())
        {
            Draw(child, style);
        }
    }

    /// <summary>
    /// The stroke is painted after the fill and so lies over its inner half.
    /// </summary>
    private void DrawShape(XElement shape, SvgStyle style, float opacity)
    {
        using var path = SvgGeometry.PathOf(shape);
        path.FillType = style.FillType;
        if (style.HasFill)
        {
            using var paint = new SKPaint();
            DrawPath(path, paint, style.Fill, opacity);
        }

        if (style.HasStroke)
        {
            using var paint = style.CreateStroke();
            DrawPath(path, paint, style.Stroke, opacity);
        }
    }

    private void DrawPath(SKPath path, SKPaint paint, string ink, float opacity)
    {
        using var gradient = ink.StartsWith("url(", StringComparison.Ordinal) ? SvgGradient.Create(Find(ink), path) : null;
        paint.IsAntialias = true;
        paint.Shader = gradient;
        // Under a shader only the paint's alpha counts, so black merely carries the opacity. For a
        // plain colour the opacity replaces whatever alpha the colour had.
        paint.Color = (gradient is null ? SKColor.Parse(ink) : SKColors.Black).WithAlpha((byte)MathF.Round(opacity * 255));
        canvas.DrawPath(path, paint);
    }

    /// <summary>The element that "#id" or "url(#id)" stands for.</summary>
    private XElement Find(string reference) => named[reference[(reference.IndexOf('#') + 1)..].TrimEnd(')')];
}
