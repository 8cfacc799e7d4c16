/*
 * Builds scenes from registered functions and keeps the loaded ones in load order. Load replaces
 * the others or adds to them, while EndFrame, run in each Runtime.Step, serves a pending wish for
 * the first scene. Loaded is never empty, because replacing swaps the array and Unload passes over
 * its first entry.
 */
using System.Collections.Immutable;

namespace Halvix.Engine.Hosting;

/// <summary>The scenes a run knows and those it has loaded. It begins with one empty scene.</summary>
internal sealed class SceneSet
{
    private const string EMPTY = "Empty";

    private readonly OrderedDictionary<string, Func<SceneObject[]>> known = [];

    public ImmutableArray<Scene> Loaded { get; private set; } = [new(EMPTY)];

    /// <summary>Objects that outlive scene loads. They run, but are not drawn.</summary>
    public Scene Survivors { get; } = new("Survivors");

    public bool IsFirstSceneWanted { get; set; }

    public bool IsLayoutStale { get; set; }

    /// <summary>
    /// A name already registered throws; registration order matters, as EndFrame loads the
    /// earliest.
    /// </summary>
    public void Register(string name, Func<SceneObject[]> buildRoots) => known.Add(name, buildRoots);

    public bool IsKnown(string name) => known.ContainsKey(name);

    public Scene Load(string name, LoadSceneMode mode)
    {
        if (!known.TryGetValue(name, out var buildRoots))
        {
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        }

        if (mode == LoadSceneMode.Replace)
        {
            DestroyLoaded();
            // Stands in while the builder runs, and remains if it throws, so the destroyed scenes
            // are no longer listed.
            Loaded = [new(EMPTY)];
        }

        var scene = new Scene(name);
        var roots = buildRoots();
        Loaded = mode == LoadSceneMode.Replace ? [scene] : Loaded.Add(scene);
        scene.Add(roots);
        return scene;
    }

    public void Unload(string name)
    {
        // With A, B, A loaded, unloading A removes the last one.
        if (Loaded.Skip(1).FirstOrDefault(scene => scene.Name == name) is { } scene)
        {
            Loaded = Loaded.Remove(scene);
            scene.DestroyRoots();
        }
    }

    public void EndFrame()
    {
        if (IsFirstSceneWanted)
        {
            // Cleared before loading, so a failed load is not repeated every frame.
            IsFirstSceneWanted = false;
            Guard.Run(this, static self => self.Load(self.known.GetAt(0).Key, LoadSceneMode.Replace));
        }
    }

    public void UnloadEverything()
    {
        DestroyLoaded();
        Survivors.DestroyRoots();
    }

    private void DestroyLoaded()
    {
        foreach (var scene in Loaded.Reverse())
        {
            scene.DestroyRoots();
        }
    }
}
