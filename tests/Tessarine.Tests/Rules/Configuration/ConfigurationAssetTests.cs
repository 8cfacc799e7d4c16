/*
 * Loads configuration assets from content written by each test and checks when SingletonAsset
 * hands them out. LoadInstances finds files through the catalog's configuration label, and
 * GetInstance works only once that load has succeeded. A HeadlessEngine on the fixture's machine
 * must exist first, and its Await drives the load to its end.
 */
using Game.Configuration;
using Tessarine.Driver;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.Configuration;

public sealed class ConfigurationAssetTests : ContentFixture
{
    private const string AUDIO = """{ "MusicAudioPath": "audio/music.ogg", "AudioReferences": [] }""";

    /// <summary>
    /// The label names the whole folder, so a test adds an asset by writing a file into it, with no
    /// change to the catalog.
    /// </summary>
    public ConfigurationAssetTests() => Write(
        "catalog.json", """{ "Atlases": {}, "Aliases": {}, "Labels": { "configuration": ["configuration/"] } }""");

    [Fact]
    public void The_assets_are_asked_for_only_after_loading_and_loaded_once_by_callers_at_the_same_time()
    {
        Write("configuration/audio.json", AUDIO);
        using var engine = new HeadlessEngine(Machine);
        var early = Assert.Throws<InvalidOperationException>(SingletonAsset.GetInstance<AudioSettings>);
        Assert.Equal("GetInstance has no references to instances. Call LoadInstances first.", early.Message);

        var first = SingletonAsset.LoadInstances();
        // A second call during a load gets the same task, so the files are not read twice.
        Assert.Same(first, SingletonAsset.LoadInstances());
        engine.Await(first);
        var audio = SingletonAsset.GetInstance<AudioSettings>();

        Assert.True(SingletonAsset.LoadInstances().IsCompleted);
        Assert.Same(audio, SingletonAsset.GetInstance<AudioSettings>());
        Assert.Equal("audio/music.ogg", audio.MusicAudioPath);
        // Loading succeeded, but no file supplies this type, so asking for it still throws.
        Assert.Throws<InvalidOperationException>(SingletonAsset.GetInstance<LocalSharedConfiguration>);
    }

    [Fact]
    public void A_failed_load_leaves_nothing_loaded_and_the_next_call_tries_again()
    {
        Write("configuration/audio.json", "{ broken");
        using var engine = new HeadlessEngine(Machine);

        Assert.ThrowsAny<Exception>(() => engine.Await(SingletonAsset.LoadInstances()));
        Assert.Throws<InvalidOperationException>(SingletonAsset.GetInstance<AudioSettings>);

        // The failed task must not be kept, or this call would return the old failure.
        Write("configuration/audio.json", AUDIO);
        engine.Await(SingletonAsset.LoadInstances());
        Assert.Equal("audio/music.ogg", SingletonAsset.GetInstance<AudioSettings>().MusicAudioPath);
    }
}
