/*
 * Shares one load task per key through a dictionary of counted references. LoadAsset starts or
 * joins the task and adds to the count; UnloadAsset takes from it and releases the catalog's asset
 * at zero.
 */
using Game.Composition;
using Halvix.Engine;
using Halvix.Engine.Content;

namespace Game.Services.AssetService;

/// <summary>Loads each key from the catalog once, however many ask for it, and releases it when the last has let go.</summary>
public sealed class CatalogAssetService : IAssetService, ILateDisposable
{
    private const string CONTENT_LABEL = "content";

    private readonly Dictionary<string, AssetReference> assets = [];

    public Task Initialize() => Catalog.DownloadAsync(CONTENT_LABEL);

    public async Task<T?> LoadAsset<T>(string key)
        where T : class
    {
        if (!assets.TryGetValue(key, out var reference))
        {
            // The entry is stored before the load is awaited, so a second request during loading
            // joins the same task.
            assets[key] = reference = new AssetReference(Load<T>(key));
        }

        reference.ReferenceCount++;
        try
        {
            // The first request fixed the type loaded; a later one for an incompatible type gets
            // null, yet still holds a reference.
            return await reference.Asset as T;
        }
        catch
        {
            // The next request starts afresh, unless it already has.
            if (assets.GetValueOrDefault(key) == reference)
            {
                assets.Remove(key);
            }

            throw;
        }
    }

    public Task UnloadAsset(string key)
    {
        // An unknown key is ignored.
        if (assets.TryGetValue(key, out var reference) && --reference.ReferenceCount == 0)
        {
            assets.Remove(key);
            Catalog.Release(key);
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// Counts are disregarded: each key was loaded once, so one release per key is enough.
    /// </summary>
    public Task UnloadAllAssets()
    {
        foreach (var key in assets.Keys)
        {
            Catalog.Release(key);
        }

        assets.Clear();
        return Task.CompletedTask;
    }

    public void LateDispose() => UnloadAllAssets().Forget();

    /// <summary>
    /// Task is invariant, so awaiting here turns a Task of T into one of object.
    /// </summary>
    private static async Task<object> Load<T>(string key)
        where T : class => await Catalog.LoadAsync<T>(key);

    private sealed class AssetReference(Task<object> asset)
    {
        public Task<object> Asset => asset;

        public int ReferenceCount { get; set; }
    }
}
