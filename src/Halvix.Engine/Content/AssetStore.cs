/*
 * Finds, loads and shares assets by key. Load looks among the registered assets, then takes an
 * atlas or a file, with further names resolved through the catalog; Keep goes by path alone. Both
 * read a file through Open, which picks the loader. The dictionaries set the lifetime: Release
 * takes only from loaded, while kept holds its objects for good. Each of the two is searched
 * before a file is opened for the other, so that they can share one object.
 */
using System.Collections.Concurrent;
using System.IO.Enumeration;
using Halvix.Engine.Audio;
using Halvix.Engine.Clips;
using Halvix.Engine.Rendering;

namespace Halvix.Engine.Content;

/// <summary>One run's assets, usable from any thread. No failure is remembered, so a load can be tried again.</summary>
internal sealed class AssetStore
{
    private readonly ContentFolder folder;
    private readonly ConcurrentDictionary<string, object> registered = [];
    private readonly ConcurrentDictionary<string, object> kept = [];
    private readonly ConcurrentDictionary<string, object> loaded = [];
    private readonly ConcurrentDictionary<string, Func<string, object>> loaders;

    private CatalogIndex? index;

    public AssetStore(ContentFolder folder)
    {
        this.folder = folder;

        // A clip's pictures are kept like every other picture: a clip is played again and again, and each picture read
        // anew would be parsed and painted anew, and the one before left to the finalizer.
        loaders = new()
        {
            ["*"] = File.ReadAllText,
            ["*.svg"] = SvgSprite.FromFile,
            ["*.wav"] = AudioClip.FromFile,
            ["*.ogg"] = AudioClip.FromFile,
            ["*.clip.json"] = file => new StoryboardReader(folder, Keep<SvgSprite>).Read(file),
        };
    }

    /// <summary>
    /// A failed read leaves the field null, so the next call reads again.
    /// </summary>
    private CatalogIndex Index => index ??= Naming(CatalogIndex.PATH, () => CatalogIndex.Read(folder));

    public void Register(string key, object asset) => registered[key] = asset;

    public void RegisterLoader(string pattern, Func<string, object> load) => loaders[pattern] = load;

    /// <summary>The one object for a file, which no release takes away.</summary>
    public T Keep<T>(string path) =>
        As<T>(path, kept.GetOrAdd(path, static (path, self) => self.loaded.GetValueOrDefault(path) ?? self.Open(path), this));

    public T Load<T>(string key) => As<T>(key, registered.GetValueOrDefault(key) ?? Naming(key, () => LoadContent(key)));

    /// <summary>
    /// Uses the field and not the property, so a release never reads the catalog: until the index
    /// is there, nothing can have entered loaded. A picture that is also in kept stays there.
    /// </summary>
    public void Release(string key) => loaded.TryRemove(index?.Aliases.GetValueOrDefault(key) ?? key, out _);

    public List<string> KeysOf(string label) => Index.Labels.TryGetValue(label, out var entries)
        ? [.. entries.SelectMany(entry => entry.EndsWith('/') ? folder.List(entry) : [entry])]
        : throw new ContentException(label, "there is no such label.");

    public bool Has(string key) => registered.ContainsKey(key) || Index.Atlases.ContainsKey(key) || Exists(PathOf(key));

    public IReadOnlySet<string> SpriteNamesIn(string atlasKey) => Index.Atlases.TryGetValue(atlasKey, out var sprites)
        ? folder.List(sprites).Where(IsSprite).Select(Path.GetFileNameWithoutExtension).ToHashSet()!
        : new HashSet<string>();

    /// <summary>
    /// For an atlas the paths include those on the packing list, so a picture that was shipped and
    /// then lost is found missing too.
    /// </summary>
    public void RequireFiles(string key)
    {
        if (!registered.ContainsKey(key))
        {
            foreach (var path in Index.Atlases.TryGetValue(key, out var sprites) ? folder.List(sprites) : [PathOf(key)])
            {
                RequireFile(path);
            }
        }
    }

    private static T As<T>(string key, object asset) => asset is T wanted
        ? wanted
        : throw new ContentException(key, $"it is a {asset.GetType().Name}, not a {typeof(T).Name}.");

    /// <summary>
    /// A ContentException passes unchanged, since it already names the asset that failed, such as
    /// the bad path of a clip's picture and not the clip.
    /// </summary>
    private static T Naming<T>(string key, Func<T> load)
    {
        try
        {
            return load();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException(key, exception.Message, exception);
        }
    }

    private string PathOf(string key) => Index.Aliases.GetValueOrDefault(key, key);

    private static bool IsSprite(string path) => path.EndsWith(".svg", StringComparison.Ordinal);

    private bool Exists(string path)
    {
        try
        {
            return File.Exists(folder.Locate(path));
        }
        catch (ContentException)
        {
            // A key that is no valid path, such as "../a.svg", simply has nothing behind it.
            return false;
        }
    }

    private void RequireFile(string path)
    {
        if (!File.Exists(folder.Locate(path)))
        {
            throw new ContentException(path, "there is no such file.");
        }
    }

    private IEnumerable<SvgSprite> SpritesIn(string sprites) =>
        folder.List(sprites).Where(IsSprite).Select(Keep<SvgSprite>);

    private object LoadContent(string key) => Index.Atlases.TryGetValue(key, out var sprites)
        ? loaded.GetOrAdd(key, _ => new SpriteAtlas(SpritesIn(sprites)))
        : LoadFile(PathOf(key));

    private object LoadFile(string path)
    {
        // The asset is prepared before it is stored, so a failure there stores nothing in loaded.
        // When two threads load one path, the first stored wins and both get it.
        var asset = kept.GetValueOrDefault(path) ?? loaded.GetValueOrDefault(path) ?? Open(path);
        (asset as SvgSprite)?.Prepare();
        (asset as AudioClip)?.Prepare();
        return loaded.GetOrAdd(path, asset);
    }

    private object Open(string path)
    {
        // The longest pattern wins: "intro.clip.json" matches both "*" and "*.clip.json", and the
        // second is taken. "*" is there from the constructor and no entry is ever removed, so any
        // path has a match.
        var matching = loaders.Where(loader => FileSystemName.MatchesSimpleExpression(loader.Key, path));
        var load = matching.MaxBy(loader => loader.Key.Length).Value;
        return Naming(path, () => load(folder.Locate(path)));
    }
}
