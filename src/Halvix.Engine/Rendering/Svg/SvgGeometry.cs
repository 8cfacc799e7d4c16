/*
 * Turns shape elements into Skia paths and transform attributes into matrices. PathOf gives an
 * outline in the shape's own coordinates, leaving its transform to the caller, while UnionOf
 * applies each shape's transform before merging, because the merged outline has no single one.
 * Unknown shapes and transforms throw. The paths returned belong to the caller, who must dispose
 * of them.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Halvix.Engine.Rendering.Svg;

/// <summary>The outlines and transforms of SVG elements.</summary>
internal static class SvgGeometry
{
    public static SKPath PathOf(XElement shape)
    {
        if (shape.Name.LocalName == "path")
        {
            return SKPath.ParseSvgPathData(shape.Text("d") ?? "") ?? throw new FormatException($"{shape} is malformed.");
        }

        using var builder = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "rect":
                var box = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                // Each radius falls back to the other, so rx="4" alone rounds both ways, and with
                // neither given both are 0 and the corners are square.
                var (across, down) = (shape.Number("rx", shape.Number("ry")), shape.Number("ry", shape.Number("rx")));
                // A radius stops at half its side: on a box 10 wide, an rx of 8 becomes 5.
                builder.AddRoundRect(box, Math.Min(across, box.Width / 2), Math.Min(down, box.Height / 2));
                break;
            case "circle" or "ellipse":
                var center = new Vector2(shape.Number("cx"), shape.Number("cy"));
                // A circle has only r, which then serves as both radii; an ellipse's own rx and ry
                // take precedence.
                var radii = new Vector2(shape.Number("rx", shape.Number("r")), shape.Number("ry", shape.Number("r")));
                builder.AddOval(Rect.Around(center, radii * 2).ToSkia());
                break;
            default:
                throw new NotSupportedException($"The element <{shape.Name.LocalName}> is not supported.");
        }

        return builder.Detach();
    }

    /// <summary>
    /// Merges pairwise, disposing of both inputs once their union is made. A single shape's path is
    /// returned as it is, and an empty sequence throws, since there is no starting value.
    /// </summary>
    public static SKPath UnionOf(IEnumerable<XElement> shapes) => shapes.Select(PlacedPathOf).Aggregate((union, next) =>
    {
        using (union)
        using (next)
        {
            return union.Op(next, SKPathOp.Union);
        }
    });

    public static SKMatrix TransformOf(XElement element)
    {
        var matrix = Matrix3x2.Identity;
        // Names and values alternate: "translate(10 20) scale(2)" splits into "translate", "10
        // 20", "scale", "2" and an empty tail, which the loop's bound leaves out.
        var steps = element.Text("transform")?.Split(['(', ')'], StringSplitOptions.TrimEntries) ?? [];
        for (var i = 0; i + 1 < steps.Length; i += 2)
        {
            // With row vectors the left factor acts first, so the step written last reaches a
            // point first: under "translate(10) scale(2)", x = 1 becomes 2, then 12.
            matrix = Step(steps[i], SvgAttributes.ParseNumbers(steps[i + 1])) * matrix;
        }

        return matrix.ToSkia();
    }

    private static SKPath PlacedPathOf(XElement shape)
    {
        var path = PathOf(shape);
        path.Transform(TransformOf(shape));
        return path;
    }

    private static Matrix3x2 Step(string name, float[] values) => (name, values) switch
    {
        ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var both]) => Matrix3x2.CreateScale(both),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var degrees]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)),
        ("rotate", [var degrees, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new(x, y)),
        ("skewX", [var degrees]) => Matrix3x2.CreateSkew(float.DegreesToRadians(degrees), 0),
        ("skewY", [var degrees]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(degrees)),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
        _ => throw new NotSupportedException($"The transform '{name}' with {values.Length} values is not supported."),
    };
}
