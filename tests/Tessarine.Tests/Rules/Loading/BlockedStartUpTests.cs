/*
 * Starts the game for a player saved earlier while something stands in the way: a damaged file,
 * maintenance or an outdated client version. The constructor plays once to create that player, and
 * each test then alters the machine's own copy of the content and starts a new GameDriver on it.
 * Where the obstacle can be removed, the test removes it while the game is still waiting and
 * expects the next tap to carry the same run through to the map.
 */
using Game.RoutedStates.States;
using Game.Services.UserService;
using Tessarine.Driver;

namespace Tessarine.Tests.Rules.Loading;

/// <summary>Starts of a known player, on a copy of the content that a test may damage.</summary>
public sealed class BlockedStartUpTests : IDisposable
{
    /// <summary>
    /// The first task is known and the second is not, so the content must be checked beyond the
    /// first task of a track.
    /// </summary>
    private const string UNKNOWN_LATER_TASK = """{ "Tracks": [[{ "Id": "ScamTimes", "Goal1": 3 }, { "Id": "Nope" }]] }""";

    private readonly TestMachine machine = new TestMachine().WithOwnContent();

    /// <summary>
    /// Disposing closes this first game, leaving a saved player whose generator level of 3 can be
    /// recognised later.
    /// </summary>
    public BlockedStartUpTests() =>
        GameDriver.AtMap(user => user.UserGenerators[0].Level = 3, machine: machine).Dispose();

    public void Dispose() => machine.Dispose();

    /// <summary>
    /// A null damage leaves the file deleted; other values replace its contents. The cause is a
    /// word the logged error has to contain, and the button is the one that tries again.
    /// </summary>
    [Theory]
    [InlineData("content/remote-config/generators.json", "{ broken", "generators", "Confirm")]
    [InlineData("tessarine.db", "This is no database, and long enough not to pass for an empty one.", "database", "Confirm")]
    [InlineData("content/audio/effects/build.wav", null, "build.wav", "Confirm")]
    [InlineData("content/configuration/audio.json", "[", "audio.json", "Confirm")]
    [InlineData("content/catalog.json", null, "catalog.json", "Confirm")]
    [InlineData("content/remote-config/shared_milestones.json", UNKNOWN_LATER_TASK, "Nope", "Confirm")]
    [InlineData("content/localization/languages.json", null, "languages.json", "Retry")]
    public void A_damaged_file_is_reported_at_every_try_until_it_is_put_right(
        string path, string? damage, string cause, string button)
    {
        var file = Path.Combine(machine.DataFolder, path);
        var sound = File.ReadAllBytes(file);
        File.Delete(file);
        if (damage is not null)
        {
            File.WriteAllText(file, damage);
        }

        using var game = new GameDriver(machine);
        // The start itself fails once and each of the three taps fails again, which makes the four
        // errors expected below.
        for (var failures = 0; failures < 3; failures++)
        {
            game.Tap(button);
        }

        game.RunUntil(() => GameDriver.FindAll(button).Any());
        Assert.Contains("Try again", game.VisibleTexts);
        Assert.True(game.Errors.Count(error => error.Contains(cause, StringComparison.Ordinal)) >= 4);

        // The file is put back under the running game, so one more tap must read it afresh and not
        // reuse the failed result.
        File.WriteAllBytes(file, sound);
        game.Tap(button);
        game.FinishStartUp();
        Assert.Equal(Routes.GameState, game.Route);
        Assert.Equal(3, game.User.UserGenerators[0].Level);
    }

    [Fact]
    public void Maintenance_holds_the_player_until_a_fetch_finds_it_over()
    {
        Configure("is_client_maintenance", "true");
        using var game = new GameDriver(machine);
        game.Tap("Confirm");
        game.Run(2);
        Assert.Contains("Harbour closed", game.VisibleTexts);
        // No user has been loaded while maintenance lasts, so nothing can be played behind the
        // message.
        Assert.Null(game.Resolve<IUserService>().GetUser());

        Configure("is_client_maintenance", "false");
        game.Tap("Confirm");
        game.FinishStartUp();
        Assert.Equal(Routes.GameState, game.Route);
    }

    [Fact]
    public void An_old_version_gets_no_further_than_the_link_to_the_update()
    {
        Configure("client_version", "2.0.0");
        using var game = new GameDriver(machine);
        game.Tap("ContentButton");
        // A tap near the corner, away from the button, must not dismiss the popup; the single
        // opened link below also shows that it opens nothing.
        game.Tap(new System.Numerics.Vector2(5, 5));
        game.Run(2);

        Assert.Equal("update.html", Assert.Single(machine.Device.OpenedLinks).Segments[^1]);
        Assert.IsType<PopupState>(game.TopState);
        Assert.Empty(GameDriver.FindAll("Confirm"));
    }

    /// <summary>
    /// Each remote setting is a text file named after its key, so rewriting it changes what the
    /// next fetch returns.
    /// </summary>
    private void Configure(string key, string value) =>
        File.WriteAllText(Path.Combine(machine.ContentFolder, "remote-config", key + ".txt"), value);
}
