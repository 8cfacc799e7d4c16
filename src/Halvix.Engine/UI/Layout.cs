using Halvix.Engine.Hosting;

namespace Halvix.Engine.UI;

/// <summary>
/// Sizes rectangles to their content and lets layout groups place their children, whenever something has changed.
/// </summary>
public static class Layout
{
    /// <summary>Brings the layout up to date now. The engine does so itself before the end of each frame.</summary>
    public static void Flush()
    {
        var scenes = Runtime.Current.Scenes;
        if (!scenes.IsLayoutStale)
        {
            return;
        }

        foreach (var scene in scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                Arrange(root, isPlaced: false);
            }
        }

        scenes.IsLayoutStale = false;
    }

    internal static float PreferredWidth(SceneObject target) => target.Transform.WidthSizing == Sizing.Fixed
        ? target.Transform.Size.X
        : target.Content?.MeasureWidth() ?? 0;

    internal static float PreferredHeight(SceneObject target, float width) => target.Transform.HeightSizing == Sizing.Fixed
        ? target.Transform.Size.Y
        : target.Content?.MeasureHeight(width) ?? 0;

    private static void Arrange(SceneObject target, bool isPlaced)
    {
        // A branch with neither a group nor a rectangle that fits its content has nothing to size or place.
        if (!target.IsActive || target.LayoutsBelow == 0)
        {
            return;
        }

        var transform = target.Transform;
        if (!isPlaced && transform.FitsContent)
        {
            var width = transform.WidthSizing == Sizing.Fit ? PreferredWidth(target) : transform.Size.X;
            transform.Size = new Vector2(
                width, transform.HeightSizing == Sizing.Fit ? PreferredHeight(target, width) : transform.Size.Y);
        }

        var group = target.Group;
        group?.PlaceChildren();
        foreach (var child in target.Children)
        {
            Arrange(child, group is not null && !child.Transform.IgnoresLayout);
        }
    }
}
