namespace Halvix.Engine.Rendering;

/// <summary>
/// A large opaque part of the screen, in pixels. Nothing that is drawn before its graphic can show there.
/// </summary>
/// <param name="Layer">The index of the layer that its graphic is drawn in.</param>
internal readonly record struct Cover(Graphic Graphic, Rect Pixels, int Layer)
{
    /// <summary>Of the screen. Drawing round anything smaller costs about as much as it saves.</summary>
    private const float LEAST_SHARE = 0.3f;

    /// <summary>The largest cover in the layers, if there is any.</summary>
    public static Cover? Find(List<Layer> layers, in Matrix3x2 screenToPixels)
    {
        Cover? largest = null;
        var screen = new Rect(default, Screen.Size).Transformed(screenToPixels);
        for (var i = 0; i < layers.Count; i++)
        {
            Search(layers[i].Root, layers[i].ToScreen * screenToPixels, default, (screen.Area * LEAST_SHARE, i), ref largest);
        }

        return largest;
    }

    private static void Search(
        SceneObject target, in Matrix3x2 parentToPixels, in Rect parentRect, (float Area, int Layer) least, ref Cover? largest)
    {
        if (!target.IsActive || target.Alpha < 1 || (target.Graphics.IsEmpty && target.Children.IsEmpty))
        {
            return;
        }

        var rect = target.Transform.RectIn(parentRect);
        var toPixels = target.Transform.LocalMatrix(parentRect) * parentToPixels;
        if (toPixels is not { M12: 0, M21: 0 } || rect.Transformed(toPixels).Area < least.Area)
        {
            return;
        }

        if (target.Mask is not null)
        {
            // Only the graphics before the mask are drawn whole, and nothing below it.
            foreach (var component in target.Components)
            {
                if (component is Mask)
                {
                    return;
                }

                Consider(component as Graphic, rect, toPixels, least, ref largest);
            }
        }

        foreach (var graphic in target.Graphics)
        {
            Consider(graphic, rect, toPixels, least, ref largest);
        }

        foreach (var child in target.Children)
        {
            Search(child, toPixels, rect, least, ref largest);
        }
    }

    private static void Consider(
        Graphic? graphic, in Rect rect, in Matrix3x2 toPixels, (float Area, int Layer) least, ref Cover? largest)
    {
        if (graphic is { Enabled: true } && graphic.OpaquePart(rect)?.Transformed(toPixels) is { } part
            && part.Area >= (largest?.Pixels.Area ?? least.Area))
        {
            largest = new Cover(graphic, WholePixelsIn(part), least.Layer);
        }
    }

    private static Rect WholePixelsIn(Rect rect) => new(
        Vector2.Round(rect.Min, MidpointRounding.ToPositiveInfinity),
        Vector2.Round(rect.Max, MidpointRounding.ToNegativeInfinity));
}
