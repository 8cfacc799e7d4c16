/*
 * Checks that settings fetched from a folder stay hidden until they are activated, as files change
 * and vanish between fetches.
 */
using Tessarine.Backend;

namespace Tessarine.Tests.Backend;

public sealed class RemoteConfigTests
{
    [Fact]
    public void Each_fetch_reads_the_folder_afresh_and_shows_once_activated()
    {
        using var backend = new TestBackend();
        var config = backend.Current.RemoteConfig;
        backend.Publish("levels.json", "{}");
        backend.Publish("closed.txt", "True\n");
        // Both are started before either is awaited; the activation must still take in what this
        // fetch read.
        backend.Await(Task.WhenAll(config.Fetch(), config.Activate()));

        File.Delete(Path.Combine(backend.Options.RemoteConfigFolder, "levels.json"));
        backend.Publish("closed.txt", "false");
        backend.Await(config.Fetch());
        Assert.Equal(("{}", true), (config.GetText("levels"), config.GetBoolean("closed")));

        backend.Await(config.Activate());
        // A setting whose file has gone reads as empty text and does not keep its earlier value.
        Assert.Equal(("", false), (config.GetText("levels"), config.GetBoolean("closed")));

        Directory.Delete(backend.Options.RemoteConfigFolder, recursive: true);
        Assert.Throws<BackendException>(() => backend.Await(config.Fetch()));
    }
}
