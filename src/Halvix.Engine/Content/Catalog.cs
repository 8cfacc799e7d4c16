using Halvix.Engine.Audio;
using Halvix.Engine.Rendering;

namespace Halvix.Engine.Content;

/// <summary>
/// The content by key and label. A key is a file's path from the content folder, a name that catalog.json gives, or one
/// that the game registered. Loads run off the frame and fail with a <see cref="ContentException"/>.
/// </summary>
public static class Catalog
{
    private static readonly RunLocal<AssetStore> Store = new(() => new(new ContentFolder(Application.Host.ContentFolder)));

    /// <summary>Gives a key to an asset made in code, such as a template.</summary>
    public static void Register(string key, object asset) => Store.Value.Register(key, asset);

    /// <summary>Teaches the catalog a kind of file. Files that no loader matches load as text.</summary>
    /// <param name="pattern">A path in which * stands for anything. The longest pattern that matches a file wins.</param>
    /// <param name="parse">Makes the asset from the file's text. It runs off the frame.</param>
    public static void RegisterLoader(string pattern, Func<string, object> parse) =>
        Store.Value.RegisterLoader(pattern, file => parse(File.ReadAllText(file)));

    /// <summary>The picture in a file, at once. One that is missing is logged and left blank, so its scene still loads.</summary>
    public static Sprite Sprite(string path)
    {
        try
        {
            return Store.Value.Keep<Sprite>(path);
        }
        catch (ContentException exception)
        {
            Log.Error(exception);
            return new MissingSprite();
        }
    }

    /// <summary>The sound in a file, at once; the file is read when the sound is first needed.</summary>
    public static AudioClip Audio(string path) => Store.Value.Keep<AudioClip>(path);

    /// <summary>Whether a load of the key could find something, without loading it.</summary>
    public static bool Has(string key) => Store.Value.Has(key);

    /// <summary>The names of the sprites in an atlas, without loading them; none for a key that is no atlas.</summary>
    public static IReadOnlySet<string> SpriteNamesIn(string atlasKey) => Store.Value.SpriteNamesIn(atlasKey);

    public static Task<T> LoadAsync<T>(string key)
        where T : class => InBackground(store => store.Load<T>(key));

    public static Task<IReadOnlyList<T>> LoadLabelAsync<T>(string label)
        where T : class => InBackground<IReadOnlyList<T>>(store => store.KeysOf(label).ConvertAll(store.Load<T>));

    /// <summary>Lets go of a loaded asset, so that its memory is freed once nothing uses it.</summary>
    public static void Release(string key) => Store.Value.Release(key);

    /// <summary>All content ships with the game, so this only makes sure that everything with the label is there.</summary>
    public static Task DownloadAsync(string label) => InBackground(store =>
    {
        store.KeysOf(label).ForEach(store.RequireFiles);
        return label;
    });

    private static Task<T> InBackground<T>(Func<AssetStore, T> work)
    {
        var store = Store.Value;
        return Frames.InBackground(() => work(store));
    }
}
