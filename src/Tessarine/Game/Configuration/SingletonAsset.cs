using Halvix.Engine;
using Halvix.Engine.Content;

namespace Game.Configuration;

/// <summary>A configuration asset that is found by its label in the catalog and then fetched by its type.</summary>
public abstract class SingletonAsset
{
    private const string LABEL = "configuration";

    private static readonly RunLocal<IReadOnlyList<SingletonAsset>?> instances = new();

    /// <summary>Loads the assets, once a run.</summary>
    public static async Task LoadInstances()
    {
        if (instances.Value is null)
        {
            Catalog.RegisterLoader("configuration/audio.json", AudioSettings.Parse);
            Catalog.RegisterLoader("configuration/local_design.json", LocalSharedConfiguration.Parse);
            instances.Value = await Catalog.LoadLabelAsync<SingletonAsset>(LABEL);
        }
    }

    public static T GetInstance<T>()
        where T : SingletonAsset
    {
        var loaded = instances.Value
            ?? throw new InvalidOperationException("GetInstance has no references to instances. Call LoadInstances first.");
        return loaded.FirstOrDefault(asset => asset.GetType() == typeof(T)) as T
            ?? throw new InvalidOperationException($"No SingletonAsset of type {typeof(T).Name} found!");
    }
}
