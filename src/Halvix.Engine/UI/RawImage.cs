/*
 * Runs the texture's source on each draw, clipped to the rectangle, and draws nothing without a
 * source or a positive size.
 */
using Halvix.Engine.Rendering;

namespace Halvix.Engine.UI;

/// <summary>Shows a render texture, stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    public override void Draw(Painter painter, Rect rect)
    {
        if (Texture is { Source: { } source, Size: { X: > 0, Y: > 0 } size })
        {
            painter.BeginClip(rect);
            // Scaling comes before moving, or the offset would be scaled too.
            painter.Matrix = Matrix3x2.CreateScale(rect.Size / size) * Matrix3x2.CreateTranslation(rect.Min) * painter.Matrix;
            source(painter);
            painter.End();
        }
    }
}
