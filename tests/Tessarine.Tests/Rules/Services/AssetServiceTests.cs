/*
 * Checks how CatalogAssetService counts references to a loaded asset by changing the file behind a
 * key: the old text means the shared copy, the new text a fresh load.
 */
using Game.Services.AssetService;
using Halvix.Engine;
using Halvix.Engine.Content;
using Tessarine.Driver;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.Services;

public sealed class AssetServiceTests : ContentFixture
{
    private const string KEY = "note.txt";

    private readonly CatalogAssetService assets = new();

    public AssetServiceTests() => Write("catalog.json", """{ "Atlases": {}, "Aliases": {}, "Labels": {} }""");

    [Fact]
    public void An_asset_is_shared_until_its_last_reference_is_dropped()
    {
        using var engine = new HeadlessEngine(Machine);
        Write(KEY, "old");
        engine.Await(Task.WhenAll(Enumerable.Range(0, 300).Select(_ => assets.LoadAsset<string>(KEY))));
        Write(KEY, "new");
        // 300 loads less 299 drops leave one reference, so the next load still gets the old text
        // and raises the count to 2. The two drops after it reach 0, and the file is read again.
        for (var dropped = 0; dropped < 299; dropped++)
        {
            assets.UnloadAsset(KEY).Forget();
        }

        Assert.Equal("old", engine.Await(assets.LoadAsset<string>(KEY)));
        assets.UnloadAsset(KEY).Forget();
        assets.UnloadAsset(KEY).Forget();
        Assert.Equal("new", engine.Await(assets.LoadAsset<string>(KEY)));
    }

    [Fact]
    public void A_failed_load_is_not_remembered()
    {
        using var engine = new HeadlessEngine(Machine);
        Assert.Throws<ContentException>(() => engine.Await(assets.LoadAsset<string>(KEY)));

        // If the failure were kept under the key, the load below would throw again although the
        // file now exists.
        Write(KEY, "there");
        Assert.Equal("there", engine.Await(assets.LoadAsset<string>(KEY)));
    }
}
