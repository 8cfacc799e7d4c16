/*
 * Builds a linear or radial shader from a gradient element and its stops. The shape's path matters
 * only when the gradient is measured against the shape's bounds, which is so unless gradientUnits
 * is "userSpaceOnUse". The caller disposes of the shader.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Halvix.Engine.Rendering.Svg;

/// <summary>Makes the shader for an SVG gradient on one shape.</summary>
internal static class SvgGradient
{
    public static SKShader Create(XElement gradient, SKPath shape)
    {
        SKColor[] colors = [.. gradient.Elements().Select(ColorOf)];
        float[] offsets = [.. gradient.Elements().Select(stop => stop.Number("offset"))];
        var bounds = shape.TightBounds;
        // Otherwise coordinates are fractions of the shape's bounds: with a left edge of 10 and a
        // width of 40, 0.5 lands at 30. The bounds leave out the shape's transform and stroke
        // width.
        var space = gradient.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);

        if (gradient.Name.LocalName == "radialGradient")
        {
            var center = new SKPoint(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f));
            return SKShader.CreateRadialGradient(
                center, gradient.Number("r", 0.5f), colors, offsets, SKShaderTileMode.Clamp, space);
        }

        var from = new SKPoint(gradient.Number("x1"), gradient.Number("y1"));
        var to = new SKPoint(gradient.Number("x2", 1), gradient.Number("y2"));
        return SKShader.CreateLinearGradient(from, to, colors, offsets, SKShaderTileMode.Clamp, space);
    }

    /// <summary>
    /// A stop is opaque black unless it says otherwise; stop-opacity replaces any alpha in the
    /// parsed colour.
    /// </summary>
    private static SKColor ColorOf(XElement stop) =>
        SKColor.Parse(stop.Text("stop-color") ?? "#000").WithAlpha((byte)MathF.Round(stop.Number("stop-opacity", 1) * 255));
}
