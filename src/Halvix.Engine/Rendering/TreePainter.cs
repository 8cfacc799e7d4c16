namespace Halvix.Engine.Rendering;

/// <summary>Draws an object and everything below it, with their masks and opacity.</summary>
internal static class TreePainter
{
    /// <summary>How far children may stick out of a fading object that has a size before they are cut off.</summary>
    private const float FADE_MARGIN = 60;

    public static void Draw(Painter painter, SceneObject target, in Matrix3x2 parentToPixels, in Rect parentRect)
    {
        if (!target.IsActive || target.Alpha <= 0)
        {
            return;
        }

        var rect = target.Transform.RectIn(parentRect);
        var toPixels = target.Transform.LocalMatrix(parentRect) * parentToPixels;
        var fadesAsGroup = target.Alpha < 1 && !target.Children.IsEmpty;
        if (fadesAsGroup)
        {
            painter.Own(target);
            painter.Matrix = toPixels;
            painter.BeginFade(rect is { Width: > 0, Height: > 0 } ? rect.Inflate(FADE_MARGIN) : null, target.Alpha);
        }

        Mask? mask = null;
        foreach (var component in target.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                painter.Own(graphic);
                painter.Reach(graphic);
                painter.Matrix = toPixels;
                painter.Alpha = fadesAsGroup ? 1 : Math.Min(target.Alpha, 1);
                Guard.Run((graphic, painter, rect), static call => call.graphic.Draw(call.painter, call.rect));
            }

            mask ??= component as Mask;
        }

        if (mask is null)
        {
            foreach (var child in target.Children)
            {
                Draw(painter, child, toPixels, rect);
            }
        }
        else
        {
            DrawMasked(painter, mask, toPixels, rect, outside: true);
            DrawMasked(painter, mask, toPixels, rect, outside: false);
        }

        if (fadesAsGroup)
        {
            painter.End();
        }
    }

    private static void DrawMasked(Painter painter, Mask mask, in Matrix3x2 toPixels, in Rect rect, bool outside)
    {
        var isClipping = false;
        foreach (var child in mask.SceneObject.Children)
        {
            if (child.GetComponent<Graphic>() is { IsMaskInverted: true } != outside)
            {
                continue;
            }

            if (!isClipping)
            {
                painter.Matrix = toPixels;
                if (!outside && !painter.IsVisible(rect))
                {
                    return;
                }

                isClipping = true;
                painter.Own(mask, outside ? 0 : 1);
                painter.BeginClip(rect, mask.Radius, outside);
            }

            Draw(painter, child, toPixels, rect);
        }

        if (isClipping)
        {
            painter.End();
        }
    }
}
