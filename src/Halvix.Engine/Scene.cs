using System.Collections.Immutable;

namespace Halvix.Engine;

/// <summary>A set of object trees that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public ImmutableArray<SceneObject> Roots { get; internal set; } = [];

    /// <summary>Adds roots. All of them are in the scene before the first hook of any runs.</summary>
    public void Add(params ReadOnlySpan<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            root.BecomeRoot(this);
        }

        foreach (var root in roots)
        {
            root.RefreshComponents();
        }
    }

    // Last first, so that what the rest depends on outlives it.
    internal void DestroyRoots()
    {
        foreach (var root in Roots.Reverse())
        {
            root.Destroy();
        }
    }
}
