namespace Game.Services.AssetService;

/// <summary>The game's door to the content catalog. Assets are shared by key and counted.</summary>
public interface IAssetService
{
    /// <summary>Makes sure that all of the game's content is there.</summary>
    Task Initialize();

    /// <summary>Takes a reference to the asset. Gives null when the key is already held as another type.</summary>
    Task<T?> LoadAsset<T>(string key)
        where T : class;

    /// <summary>Drops one reference, and releases the asset when none is left.</summary>
    Task UnloadAsset(string key);

    Task UnloadAllAssets();
}
