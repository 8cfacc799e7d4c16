/*
 * Checks how the Catalog turns keys into assets, using a small content folder that the constructor
 * writes and the tests extend or damage. A key can be a path, an alias, an atlas or a registered
 * name, and labels stand for several at once. Loads finish on a later frame, so the tests pass
 * them to engine.Await. The engine is created before the Catalog is used, and files changed after
 * that show what is read again and what is kept.
 */
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.Rendering;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

public sealed class CatalogTests : ContentFixture
{
    private const string PICTURE = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8" width="8" height="8"/>""";

    public CatalogTests()
    {
        // A label can list an atlas, an alias or a folder: "all" leads to the first two, and
        // "versions" to whatever files a test puts into its folder.
        Write("catalog.json", """
            {
              "Atlases": { "Icons": "icons/" },
              "Aliases": { "Greeting": "notes/hello.txt" },
              "Labels": { "all": ["Icons", "Greeting"], "versions": ["versions/"] }
            }
            """);
        Write("icons/coin.svg", PICTURE);
        Write("notes/hello.txt", "hello");
    }

    [Fact]
    public void Every_kind_of_key_gives_its_asset_on_a_later_frame()
    {
        using var engine = new HeadlessEngine(Machine);
        var template = new Template<SceneObject>(() => new SceneObject("Hut"));
        Catalog.Register("Hut", template);

        var load = Catalog.LoadAsync<Template<SceneObject>>("Hut");
        // Even with the background work done, the load must not be complete until the engine has
        // run a frame.
        engine.Runtime.WaitForBackgroundWork();

        Assert.False(load.IsCompleted);
        Assert.Same(template, engine.Await(load));
        Assert.Equal("hello", engine.Await(Catalog.LoadAsync<string>("Greeting")));
        var coin = engine.Await(Catalog.LoadAsync<Sprite>("icons/coin.svg"));
        // The picture is one shared object, whether it is asked for directly, by a load or through
        // its atlas.
        Assert.Same(coin, Catalog.Sprite("icons/coin.svg"));
        Assert.Same(coin, engine.Await(Catalog.LoadAsync<SpriteAtlas>("Icons")).GetSprite("coin"));
    }

    [Fact]
    public void A_label_loads_its_files_with_the_loader_that_fits_each_best()
    {
        Write("versions/a.json", "1.2");
        Write("versions/b.json", "3.4");
        using var engine = new HeadlessEngine(Machine);
        Catalog.RegisterLoader("versions/*.json", Version.Parse);
        // This pattern fits the same files and is registered last. If the latest loader won, the
        // label would get text lengths instead of versions.
        Catalog.RegisterLoader("*.json", text => text.Length);

        Assert.Equal([new(1, 2), new(3, 4)], engine.Await(Catalog.LoadLabelAsync<Version>("versions")));
    }

    [Theory]
    [InlineData("notes/missing.txt")]
    [InlineData("icons/coin.svg")]
    [InlineData("../secret.txt")]
    [InlineData("notes/../../secret.txt")]
    public void A_key_that_is_missing_of_another_kind_or_outside_the_content_fails_by_name(string key)
    {
        // The file really exists, one level above the content folder, so the two keys that climb
        // out to it fail because of where they lead and not because nothing is there. The coin
        // exists too, but is a picture and not a string.
        Write("../secret.txt", "secret");
        using var engine = new HeadlessEngine(Machine);

        Assert.Contains(key, Assert.Throws<ContentException>(() => engine.Await(Catalog.LoadAsync<string>(key))).Message);
    }

    [Fact]
    public void A_download_misses_a_shipped_file_until_it_is_put_back()
    {
        // The list names a gem that was never written. The label "all" covers it through the
        // folder of the Icons atlas.
        Write("files.txt", "icons/coin.svg\nicons/gem.svg");
        using var engine = new HeadlessEngine(Machine);

        Assert.Contains("gem.svg", Assert.Throws<ContentException>(() => engine.Await(Catalog.DownloadAsync("all"))).Message);
        Write("icons/gem.svg", PICTURE);
        // The same engine is asked again, so the earlier failure must not have been remembered.
        engine.Await(Catalog.DownloadAsync("all"));
    }

    [Fact]
    public void A_damaged_picture_fails_its_load_until_it_is_put_right_and_a_missing_one_is_only_logged()
    {
        // Leaves a path tag that is never closed, so the file cannot be parsed as XML.
        Write("icons/coin.svg", PICTURE.Replace("/>", "><path"));
        using var engine = new HeadlessEngine(Machine);
        // Hands out a sprite at once although its file is damaged. The same object is expected
        // from the load that succeeds after the repair, so whoever holds it need not ask again.
        var coin = Catalog.Sprite("icons/coin.svg");
        Catalog.Sprite("icons/gem.svg");

        Assert.Contains("icons/gem.svg", Assert.Single(engine.Errors));
        Assert.Throws<ContentException>(() => engine.Await(Catalog.LoadAsync<Sprite>("icons/coin.svg")));
        Write("icons/coin.svg", PICTURE);
        Assert.Same(coin, engine.Await(Catalog.LoadAsync<Sprite>("icons/coin.svg")));
    }

    [Fact]
    public void An_asset_is_read_again_only_after_its_release()
    {
        using var engine = new HeadlessEngine(Machine);
        engine.Await(Catalog.LoadAsync<string>("Greeting"));
        // The file changes while its asset is still held, so "hello" must keep coming back until
        // the release.
        Write("notes/hello.txt", "hola");

        Assert.Equal("hello", engine.Await(Catalog.LoadAsync<string>("Greeting")));
        Catalog.Release("Greeting");
        Assert.Equal("hola", engine.Await(Catalog.LoadAsync<string>("Greeting")));
    }
}
