using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// A painting of a box that a step showed, where the box was placed and then shown. A step written again as it stands
/// places it again, so that it goes on following the box, and asks for the painting again, so that it is kept.
/// </summary>
internal readonly record struct BoxUse(
    ShapeMasks.Step Box, Rect Placed, Rect Pixels, Vector2 Radius, float LineWidth, SKColor Color);
