using Halvix.Engine;
using Halvix.Engine.Content;

namespace Game.Configuration;

/// <summary>A configuration asset that is found by its label in the catalog and then fetched by its type.</summary>
public abstract class SingletonAsset
{
    private const string LABEL = "configuration";

    private static readonly RunLocal<IReadOnlyList<SingletonAsset>?> instances = new();
    private static readonly RunLocal<Task?> loading = new();

    /// <summary>Loads the assets, once a run. A call while they are loading waits for the same load.</summary>
    public static Task LoadInstances()
    {
        if (instances.Value is not null)
        {
            return Task.CompletedTask;
        }

        return loading.Value ??= Load();
    }

    public static T GetInstance<T>()
        where T : SingletonAsset
    {
        var loaded = instances.Value
            ?? throw new InvalidOperationException("GetInstance has no references to instances. Call LoadInstances first.");
        return loaded.FirstOrDefault(asset => asset.GetType() == typeof(T)) as T
            ?? throw new InvalidOperationException($"No SingletonAsset of type {typeof(T).Name} found!");
    }

    private static async Task Load()
    {
        try
        {
            Catalog.RegisterLoader("configuration/audio.json", AudioSettings.Parse);
            Catalog.RegisterLoader("configuration/local_design.json", LocalSharedConfiguration.Parse);
            instances.Value = await Catalog.LoadLabelAsync<SingletonAsset>(LABEL);
        }
        finally
        {
            // A failed load leaves nothing behind, so that the next call tries again.
            loading.Value = null;
        }
    }
}
