namespace Halvix.Engine.Rendering;

/// <summary>Draws an object and everything below it, with their masks and opacity.</summary>
internal static class TreePainter
{
    /// <summary>How far children may stick out of a fading object that has a size before they are cut off.</summary>
    private const float FADE_MARGIN = 60;

    public static void Draw(Painter painter, SceneObject target, in Matrix3x2 parentToPixels, in Rect parentRect)
    {
        // Most objects draw nothing themselves; one with nothing below it either is not even placed.
        if (target.IsActive && !(target.Graphics.IsEmpty && target.Children.IsEmpty))
        {
            DrawShown(painter, target, parentToPixels, parentRect);
        }
    }

    /// <summary>Draws an object that is switched on and draws something itself or has children.</summary>
    private static void DrawShown(Painter painter, SceneObject target, in Matrix3x2 parentToPixels, in Rect parentRect)
    {
        if (target.Alpha <= 0)
        {
            return;
        }

        var rect = target.Transform.RectIn(parentRect);
        var toPixels = target.Transform.LocalMatrix(parentRect) * parentToPixels;
        var graphics = target.Graphics;

        // An object fades as a group whenever it has children, even when none of them is drawn now.
        var fadesAsGroup = target.Alpha < 1 && !target.Children.IsEmpty;
        if (fadesAsGroup)
        {
            painter.Own(target);
            painter.Matrix = toPixels;
            painter.BeginFade(rect is { Width: > 0, Height: > 0 } ? rect.Inflate(FADE_MARGIN) : null, target.Alpha);
        }

        foreach (var graphic in graphics)
        {
            if (graphic.Enabled)
            {
                painter.Own(graphic);
                painter.Reach(graphic);
                painter.Matrix = toPixels;
                painter.Alpha = fadesAsGroup ? 1 : Math.Min(target.Alpha, 1);
                DrawGuarded(graphic, painter, rect);
            }
        }

        if (target.Mask is not { } mask)
        {
            foreach (var child in target.DrawnChildren)
            {
                DrawShown(painter, child, toPixels, rect);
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

    /// <summary>Draws one graphic; should it fail, the failure is logged and the frame goes on without it.</summary>
    private static void DrawGuarded(Graphic graphic, Painter painter, in Rect rect)
    {
        try
        {
            graphic.Draw(painter, rect);
        }
        catch (Exception exception)
        {
            Log.Uncaught(exception);
        }
    }

    private static void DrawMasked(Painter painter, Mask mask, in Matrix3x2 toPixels, in Rect rect, bool outside)
    {
        var isClipping = false;
        foreach (var child in mask.SceneObject.Children)
        {
            // A mask tells its children apart by their first graphic.
            if ((child.Graphics.IsEmpty ? null : child.Graphics[0]) is { IsMaskInverted: true } != outside)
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
