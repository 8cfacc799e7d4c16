using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>
/// A sliced sprite: a rounded box whose corners, outline, lip and gloss keep their size however it is stretched.
/// </summary>
public sealed class BoxSprite(BoxStyle style) : Sprite
{
    private const float GLOSS_ALPHA = 0.28f;
    private const float LARGEST_UNDERLAID = 60_000;

    private readonly SKShader? gradient = style.FillBottom is { } bottom
        ? SKShader.CreateLinearGradient(
            default, new SKPoint(0, 1), [style.Fill.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp)
        : null;

    public BoxStyle Style => style;

    /// <summary>The same box with its face pushed down onto its lip.</summary>
    public BoxSprite Sunk => field ??= new BoxSprite(style with { Sink = style.LipHeight * 0.8f });

    private bool IsOpaque => style is { Fill.A: 1, FillBottom: null or { A: 1 } };

    /// <summary>The face between its corners, unless that can be seen through.</summary>
    internal Rect? OpaquePart(Rect rect)
    {
        var (face, inset) = (FaceIn(rect), new Vector2(style.OutlineWidth, Math.Max(style.Radius, style.OutlineWidth)));
        return IsOpaque && face.Height > inset.Y * 2 ? new Rect(face.Min + inset, face.Max - inset) : null;
    }

    internal override void Draw(Painter painter, Rect rect, Color tint)
    {
        // The layers of a box would show through each other if each were faded by itself.
        var isLayered = tint.A < 1 && (style.OutlineWidth > 0 || style.LipHeight > 0);
        if (isLayered)
        {
            painter.BeginFade(rect, tint.A);
            tint = tint.WithAlpha(1);
        }

        var face = FaceIn(rect);
        if (style.LipHeight > 0)
        {
            var lipTop = Math.Min(face.Max.Y, face.Min.Y + (style.Radius * 2));
            DrawOutlined(painter, rect with { Max = rect.Max with { Y = lipTop } }, style.Lip, null, tint);
        }

        DrawOutlined(painter, face, style.Fill, gradient, tint);
        if (style.HasGloss)
        {
            var inset = new Vector2(Math.Min(9, face.Width / 6), style.OutlineWidth + 3);
            var height = Math.Min(face.Height * 0.28f, 20);
            var gloss = new Rect(new(face.Min.X + inset.X, face.Max.Y - inset.Y - height), face.Max - inset);
            painter.Fill(gloss, style.Radius / 2, Color.White.WithAlpha(GLOSS_ALPHA) * tint);
        }

        if (isLayered)
        {
            painter.End();
        }
    }

    private Rect FaceIn(Rect rect) =>
        new(rect.Min + new Vector2(0, style.LipHeight - style.Sink), rect.Max - new Vector2(0, style.Sink));

    private void DrawOutlined(Painter painter, Rect rect, Color fill, SKShader? shader, Color tint)
    {
        if (style.OutlineWidth > 0 && IsOpaque && fill.A == 1 && rect.Area < LARGEST_UNDERLAID)
        {
            // A small shape is filled several times faster than it is stroked.
            painter.Fill(rect, style.Radius, style.Outline * tint);
        }
        else if (style.OutlineWidth > 0)
        {
            painter.Stroke(rect, style.Radius, style.OutlineWidth + 0.5f, style.Outline * tint);
        }

        var inside = rect.Inflate(-style.OutlineWidth);
        var radius = Math.Max(0, style.Radius - style.OutlineWidth);
        if (shader is null)
        {
            painter.Fill(inside, radius, fill * tint);
        }
        else
        {
            painter.Fill(inside, radius, shader, tint.A);
        }
    }
}
