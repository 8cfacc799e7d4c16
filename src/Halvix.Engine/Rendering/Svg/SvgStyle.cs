/*
 * Holds the fill and stroke settings in force at one element. With derives a child's style from
 * its parent's without changing the parent's, so siblings start from the same values. Opacity is
 * not among them, as it applies to an element as a whole and is not inherited.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Halvix.Engine.Rendering.Svg;

/// <summary>How SVG shapes are filled and stroked. An element inherits whatever it does not set.</summary>
internal sealed record SvgStyle(
    string Fill = "#000",
    SKPathFillType FillType = SKPathFillType.Winding,
    string Stroke = "none",
    float StrokeWidth = 1,
    SKStrokeCap Cap = SKStrokeCap.Butt,
    SKStrokeJoin Join = SKStrokeJoin.Miter,
    float[]? Dashes = null)
{
    public bool HasFill => Fill != "none";

    /// <summary>
    /// A width of 0 must count as no stroke, since Skia would draw it as a hairline.
    /// </summary>
    public bool HasStroke => Stroke != "none" && StrokeWidth > 0;

    /// <summary>
    /// Cap and join names are matched to Skia's enum names regardless of case, so "round" gives
    /// Round, and an unknown name throws.
    /// </summary>
    public SvgStyle With(XElement element) => new(
        element.Text("fill") ?? Fill,
        element.Text("fill-rule") switch { null => FillType, "evenodd" => SKPathFillType.EvenOdd, _ => SKPathFillType.Winding },
        element.Text("stroke") ?? Stroke,
        element.Number("stroke-width", StrokeWidth),
        element.Text("stroke-linecap") is { } cap ? Enum.Parse<SKStrokeCap>(cap, ignoreCase: true) : Cap,
        element.Text("stroke-linejoin") is { } join ? Enum.Parse<SKStrokeJoin>(join, ignoreCase: true) : Join,
        element.Numbers("stroke-dasharray") ?? Dashes);

    /// <summary>
    /// The caller disposes of the paint, which keeps its own hold on the dash effect released here.
    /// </summary>
    public SKPaint CreateStroke()
    {
        // Said twice, an odd number of lengths comes out even.
        using var dashes = Dashes is null ? null : SKPathEffect.CreateDash([.. Dashes, .. Dashes], phase: 0);
        return new SKPaint { IsStroke = true, StrokeWidth = StrokeWidth, StrokeCap = Cap, StrokeJoin = Join, PathEffect = dashes };
    }
}
