using System.Diagnostics.CodeAnalysis;
using Halvix.Engine.Hosting;

namespace Halvix.Engine.Physics;

/// <summary>Finds what the pointer's ray hits.</summary>
public static class Physics
{
    /// <summary>Finds the nearest box on the ray; of several at one depth, the one drawn on top.</summary>
    public static bool Raycast(Ray ray, [NotNullWhen(true)] out BoxCollider? collider)
    {
        collider = null;
        if (!ray.IsValid)
        {
            return false;
        }

        // Boxes side by side, as a row of cards or a grid of cells, are listed one after another: their parent is placed
        // once for all of them, where each box's own walk to the world would place it again.
        var (parent, placement) = (default(SceneObject), default(ParentPlacement));
        foreach (var box in Runtime.Current.Physics.Boxes)
        {
            if (box.SceneObject.Parent is { } next && next != parent)
            {
                (parent, placement) = (next, box.Transform.PlaceParent());
            }

            var isInside = box.SceneObject.Parent is null ? box.Contains(ray.Point) : box.ContainsUnder(placement, ray.Point);
            if (isInside && (collider is null || IsInFront(box, collider)))
            {
                collider = box;
            }
        }

        return collider is not null;
    }

    private static bool IsInFront(BoxCollider box, BoxCollider other) =>
        box.Depth == other.Depth ? IsDrawnAfter(box.SceneObject, other.SceneObject) : box.Depth < other.Depth;

    private static bool IsDrawnAfter(SceneObject a, SceneObject b)
    {
        var (levelA, levelB) = (LevelOf(a), LevelOf(b));
        if (levelA != levelB)
        {
            return levelA > levelB ? a.Parent == b || IsDrawnAfter(a.Parent!, b) : b.Parent != a && IsDrawnAfter(a, b.Parent!);
        }

        if (a.Parent != b.Parent)
        {
            return IsDrawnAfter(a.Parent!, b.Parent!);
        }

        var scenes = Runtime.Current.Scenes.Loaded;
        var siblings = a.Parent?.Children ?? a.Scene!.Roots;
        return a.Scene == b.Scene
            ? siblings.IndexOf(a) > siblings.IndexOf(b)
            : scenes.IndexOf(a.Scene!) > scenes.IndexOf(b.Scene!);
    }

    private static int LevelOf(SceneObject node) => node.Parent is null ? 0 : LevelOf(node.Parent) + 1;
}
