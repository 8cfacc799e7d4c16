using System.Collections.Immutable;
using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>Loads and unloads scenes by name.</summary>
public static class SceneManager
{
    /// <summary>The scene that others are loaded beside.</summary>
    public static Scene MainScene => Set.Loaded[0];

    public static ImmutableArray<Scene> LoadedScenes => Set.Loaded;

    private static SceneSet Set => Runtime.Current.Scenes;

    /// <summary>Makes a scene known. The first one registered is the first scene.</summary>
    public static void Register(string name, Func<SceneObject[]> buildRoots) => Set.Register(name, buildRoots);

    /// <summary>Whether a scene of that name was registered, and so can be loaded.</summary>
    public static bool IsKnown(string name) => Set.IsKnown(name);

    /// <summary>Loads the first scene in place of all others at the end of this frame.</summary>
    public static void LoadFirstScene() => Set.IsFirstSceneWanted = true;

    /// <summary>Loads a scene at the start of the next frame; an unknown name fails the task.</summary>
    public static async Task<Scene> LoadSceneAsync(string name, LoadSceneMode mode)
    {
        await Frames.Next();
        return Set.Load(name, mode);
    }

    /// <summary>Unloads the scene of that name, if one is loaded by then, at the start of the next frame.</summary>
    public static async Task UnloadSceneAsync(string name)
    {
        await Frames.Next();
        Set.Unload(name);
    }

    /// <summary>The first such component on an active object of any scene.</summary>
    public static T? FindFirst<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => Set.Loaded.Add(Set.Survivors)
            .SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive));
}
