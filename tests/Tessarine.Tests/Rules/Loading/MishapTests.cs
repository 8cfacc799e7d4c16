/*
 * Puts a player's saved progress through mishaps and checks that it survives, or that the player
 * is told before starting again. A TestMachine holds the data folder, clock, device and protected
 * storage, and outlives the GameDrivers started on it, so a second driver acts as the next launch.
 * Most tests call PlayOnce to leave an account with 7 gems, disturb the machine, start a game,
 * wait for words on the screen with AssertTells and tap on. Finding the 7 gems at the end shows
 * that the old account was loaded and not a new one.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.AuthenticationService;
using Game.Services.TimeService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Backend.Embedded;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Tests.Backend;

namespace Tessarine.Tests.Rules.Loading;

/// <summary>What becomes of a player's progress when files go missing, the scene reloads or the clock is set back.</summary>
public sealed class MishapTests : IDisposable
{
    /// <summary>
    /// These are the names of the buttons SignUp taps last, and so choose between the two kinds of
    /// account.
    /// </summary>
    private const string PROFILE = "Confirm";
    private const string GUEST = "Cancel";
    /// <summary>
    /// A new account has 0 gems, so this amount identifies the record that was played before.
    /// </summary>
    private const long GEMS = 7;

    private readonly TestMachine machine = new();

    private string DatabasePath => Path.Combine(machine.DataFolder, "tessarine.db");

    private string SettingsPath => Path.Combine(machine.DataFolder, "settings.json");

    public void Dispose() => machine.Dispose();

    [Theory]
    [InlineData(PROFILE)]
    [InlineData(GUEST)]
    public void A_player_whose_settings_are_lost_is_back_in_their_own_account_without_being_asked(string account)
    {
        PlayOnce(account);
        File.WriteAllText(Path.Combine(machine.DataFolder, "settings.json"), "{ broken");
        using var game = new GameDriver(machine);

        AssertTells(game, "settings.json");
        // The taps are the same for both accounts. A guest gets back in although the guest button
        // is not tapped, so the kind of account is not taken from an answer.
        game.Tap("Confirm");
        game.Tap("Confirm");
        game.Tap("Confirm");
        game.FinishStartUp();
        // A further launch shows that the way back to the account has been stored again and does
        // not depend on the recovery just made.
        game.Restart();

        Assert.Equal(GEMS, Gems(game));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_damaged_database_is_named_and_its_folder_can_be_opened(string language)
    {
        machine.PreferredLanguage = language;
        PlayOnce(PROFILE);
        // Keeps the first 5000 bytes, so the file still begins like a database but breaks off. The
        // slice throws if the saved file is shorter than that.
        File.WriteAllBytes(DatabasePath, File.ReadAllBytes(DatabasePath)[..5000]);
        using var game = new GameDriver(machine);

        AssertTells(game, "tessarine.db");
        game.Tap("ContentButton");
        Assert.Equal(machine.DataFolder, machine.Device.ShownFolder);

        // When the device cannot open the folder, its path has to appear as text so that the
        // player can find it.
        machine.Device.OpensLinks = false;
        game.Tap("ContentButton");
        AssertTells(game, machine.DataFolder);
    }

    [Theory]
    [InlineData(true, "Another program is using your saved game")]
    [InlineData(false, "cannot write to its data folder")]
    public void A_database_that_is_locked_or_unwritable_is_told_and_the_record_is_there_once_it_is_free(
        bool isLocked, string message)
    {
        PlayOnce(PROFILE);
        // The holder stays open until this block ends, and the game started inside is disposed
        // before it. The lock is therefore held for as long as that game runs, and is gone when
        // freed starts.
        using (var holder = new EmbeddedBackend(new EmbeddedBackendOptions(machine.DataFolder, machine.ContentFolder)))
        {
            if (isLocked)
            {
                // Opened, the database stays locked until its holder closes.
                holder.CheckAndFixDependencies();
                holder.WaitUntilIdle();
            }
            else
            {
                // A folder that takes the name of the database keeps it from being opened as a
                // file, while the real one waits under another name.
                File.Move(DatabasePath, DatabasePath + ".aside");
                Directory.CreateDirectory(DatabasePath);
            }

            using var game = new GameDriver(machine);
            AssertTells(game, message);
        }

        if (!isLocked)
        {
            // Delete without the recursive option works only on an empty folder, so this also
            // fails if the game has put something into it.
            Directory.Delete(DatabasePath);
            File.Move(DatabasePath + ".aside", DatabasePath);
        }

        using var freed = new GameDriver(machine);
        freed.FinishStartUp();

        Assert.Equal(GEMS, Gems(freed));
    }

    /// <summary>
    /// Each row damages one stored document by SQL: removed, unreadable as JSON, or holding a field
    /// of the wrong kind, such as 1.5 for a whole amount or the text 5 for a level. The message has
    /// to name the document and, for a bad field, the field as well.
    /// </summary>
    [Theory]
    [InlineData("DELETE FROM documents WHERE id = 'soft'", "is missing “currencies/soft”")]
    [InlineData("DELETE FROM documents WHERE id = 'boosts'", "is missing “timedBoosts/boosts”")]
    [InlineData("UPDATE documents SET fields = '{ broken' WHERE id = 'soft'", "cannot read: “currencies/soft”")]
    [InlineData("UPDATE documents SET fields = json_set(fields, '$.amount', 1.5) WHERE id = 'hard'", "“amount” of “currencies/hard”")]
    [InlineData("UPDATE documents SET fields = json_set(fields, '$.note', json('null')) WHERE id = 'xp'", "“note” of “currencies/xp”")]
    [InlineData("UPDATE documents SET fields = json_set(fields, '$.level', '5') WHERE id = 'generator_1'", "“level” of “userGenerators/generator_1”")]
    [InlineData("UPDATE documents SET fields = json_set(fields, '$.cooldownReset', 'soon') WHERE id = 'generator_1'", "“cooldownReset” of “userGenerators/generator_1”")]
    public void A_damaged_record_is_named_left_as_it_is_and_loads_once_put_back(string damage, string words)
    {
        PlayOnce(PROFILE);
        var sound = File.ReadAllBytes(DatabasePath);
        DatabaseFile.Query(machine.DataFolder, damage);
        // Taken after the damage, so the later comparison shows that three failed tries wrote
        // nothing over the record.
        var damaged = StoredDocuments();
        // The game is confined to this block because it has to be closed before the database file
        // is replaced below.
        using (var game = new GameDriver(machine))
        {
            AssertTells(game, words);
            Assert.Contains(game.VisibleTexts, text => text.Contains("tessarine.db", StringComparison.Ordinal));
            game.Tap("ContentButton");
            Assert.Equal(machine.DataFolder, machine.Device.ShownFolder);

            game.Tap("Confirm");
            // The start counts as the first try, so the first tap on Confirm already makes it 2.
            AssertTells(game, "Still the same after 2 tries");
            game.Tap("Confirm");
            AssertTells(game, "Still the same after 3 tries");
            Assert.NotEqual(Routes.GameState, game.Route);
        }

        Assert.Equal(damaged, StoredDocuments());
        File.WriteAllBytes(DatabasePath, sound);
        using var mended = new GameDriver(machine);
        mended.FinishStartUp();

        Assert.Equal(GEMS, Gems(mended));
    }

    [Fact]
    public void A_value_corrected_while_the_game_waits_is_read_at_the_next_try()
    {
        PlayOnce(PROFILE);
        DatabaseFile.Query(machine.DataFolder, "UPDATE documents SET fields = json_set(fields, '$.amount', 1.5) WHERE id = 'hard'");
        using var game = new GameDriver(machine);
        AssertTells(game, "“amount” of “currencies/hard”");

        // The value is changed from outside while the game shows its message. A single Confirm
        // must then read the record anew and not keep the one it refused.
        DatabaseFile.Query(machine.DataFolder, $"UPDATE documents SET fields = json_set(fields, '$.amount', {GEMS}) WHERE id = 'hard'");
        game.Tap("Confirm");
        game.FinishStartUp();

        Assert.Equal(GEMS, Gems(game));
    }

    [Theory]
    [InlineData(false, "key to your guest account")]
    [InlineData(true, "disk may be full")]
    public void A_key_ring_that_is_damaged_is_told_from_one_that_cannot_be_written(bool isDiskFull, string message)
    {
        PlayOnce(GUEST);
        // The exception is the same in both cases, and only an inner IOException tells a failed
        // write from a key that cannot be read. The two need different messages, since a full disk
        // can be cleared.
        machine.ProtectedStorage.Fault = new CryptographicException("No key.", isDiskFull ? new IOException() : null);
        using var game = new GameDriver(machine);

        AssertTells(game, message);
        machine.ProtectedStorage.Fault = null;
        game.Tap("Confirm");
        game.FinishStartUp();

        Assert.Equal(GEMS, Gems(game));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_pointed_out_every_few_minutes_until_it_succeeds()
    {
        GameDriver.AtMap(machine: machine).Dispose();
        // The trigger refuses only a hard currency record of exactly 7, so the first gift cannot
        // be saved, while other documents still can. The database must exist already, hence the
        // game played and closed just before.
        DatabaseFile.Query(machine.DataFolder, $"""
            CREATE TRIGGER refusal BEFORE INSERT ON documents WHEN NEW.id = 'hard' AND NEW.fields ->> 'amount' = {GEMS}
            BEGIN SELECT RAISE(FAIL, 'no room'); END
            """);
        using var game = new GameDriver(machine);
        game.FinishStartUp();

        GiveGems(game);
        // Each round first runs a quiet stretch with no popup, then allows 10 s for the message.
        // It has to come 10 to 20 s after the gift, and again 115 to 125 s after it is dismissed.
        foreach (var quietSeconds in (int[])[10, 115])
        {
            game.Run(quietSeconds, step: 0.25f);
            Assert.IsType<GameState>(game.TopState);
            AssertTells(game, "Progress is not saving");
            game.Tap("Confirm");
        }

        // A second gift makes 14, which the trigger lets through. The save succeeds, and 300 s
        // pass without another message.
        GiveGems(game);
        game.Run(300, step: 0.25f);
        Assert.IsType<GameState>(game.TopState);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_written_is_pointed_out_once()
    {
        PlayOnce(PROFILE);
        // A folder now holds the name settings.json.new, which is enough to make writing the
        // settings fail, while settings.json itself remains readable.
        Directory.CreateDirectory(SettingsPath + ".new");
        using var game = new GameDriver(machine);
        game.FinishStartUp();
        game.SetLanguage("es");
        AssertTells(game, "No se guardan los ajustes");
        game.Tap("Confirm");

        // This change cannot be written either, but the player has been told once, so the game
        // must stay on the map.
        game.SetLanguage("en");
        game.Run(5);
        Assert.IsType<GameState>(game.TopState);
        Assert.Equal(GEMS, Gems(game));
    }

    [Theory]
    [InlineData(PROFILE)]
    [InlineData(GUEST)]
    public void A_player_whose_database_is_gone_is_told_may_start_again_and_can_still_put_it_back(string account)
    {
        PlayOnce(account);
        File.Move(DatabasePath, DatabasePath + ".copy");
        // The new game is closed before the old database is moved over the one it created.
        using (var afresh = new GameDriver(machine))
        {
            StartAgainWhenTold(afresh);
        }

        // Starting again must not destroy what is needed to sign in to the old account, or the
        // database put back here would hold progress that nobody could reach.
        File.Move(DatabasePath + ".copy", DatabasePath, overwrite: true);
        using var game = new GameDriver(machine);
        game.FinishStartUp();

        Assert.Equal(GEMS, Gems(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_guest_whose_credential_is_gone_is_told_before_starting_again()
    {
        PlayOnce(GUEST);
        // The database is still there, but without its credential the guest cannot be matched to
        // the record, so the message is the same as for a lost database.
        machine.ProtectedStorage.DeleteAll();
        using var game = new GameDriver(machine);

        StartAgainWhenTold(game);
    }

    [Fact]
    public void A_guest_credential_left_in_the_settings_by_an_earlier_build_moves_into_protected_storage_at_its_first_use()
    {
        PlayOnce(GUEST);
        var credential = machine.ProtectedStorage.Secrets[GuestCredential.KEY];
        // Moves the credential from protected storage into the settings file, so that the settings
        // are the one place left to find it.
        machine.ProtectedStorage.DeleteAll();
        var settings = JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();
        settings[GuestCredential.KEY] = credential;
        File.WriteAllText(SettingsPath, settings.ToJsonString());

        using (var game = new GameDriver(machine))
        {
            game.FinishStartUp();
            Assert.Equal(GEMS, Gems(game));
        }

        // The credential must be gone from the settings and unchanged in protected storage; the
        // restart that follows then has protected storage alone to rely on.
        Assert.DoesNotContain(credential, File.ReadAllText(SettingsPath), StringComparison.Ordinal);
        Assert.Equal(credential, machine.ProtectedStorage.Secrets[GuestCredential.KEY]);
        using var restarted = new GameDriver(machine);
        restarted.FinishStartUp();

        Assert.Equal(GEMS, Gems(restarted));
    }

    [Fact]
    public void A_player_who_deleted_their_profile_may_choose_a_guest_account_next()
    {
        PlayOnce(PROFILE);
        using var game = new GameDriver(machine);
        game.FinishStartUp();

        game.Await(game.Resolve<IAuthenticationService>().DeleteUser());
        // The fresh start and one step bring the game back to its sign-up, where SignUp can tap
        // through the same questions as on a new machine.
        FreshStart.Begin();
        game.Step();
        SignUp(game, GUEST);

        Assert.IsType<TokenAuthenticationService>(game.Resolve<IAuthenticationService>());
    }

    [Fact]
    public void Reloading_the_scene_keeps_what_was_not_yet_saved()
    {
        using var game = GameDriver.AtMap(machine: machine);
        GiveGems(game);

        // No frame runs between the gift and the reload, so the gems exist only in memory when the
        // scene goes.
        SceneManager.LoadFirstScene();
        game.Step();
        game.FinishStartUp();

        Assert.Equal(GEMS, Gems(game));
    }

    /// <summary>
    /// Times are stored as absolute moments. Without a correction, setting the clock back a year
    /// would turn a wait of 100 s into a year and 100 s. The clock is moved once while the game
    /// runs and once between two launches, because the change has to be noticed in both situations.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_back_makes_no_wait_longer_and_pays_nothing(bool whileClosed)
    {
        var start = machine.Clock.GetUtcNow();
        using (var before = GameDriver.AtMap(machine: machine, prepare: user =>
        {
            (user.UserGenerators[0].Level, user.UserGenerators[0].IsStarted) = (1, true);
            user.UserGenerators[0].CooldownReset = start.UtcDateTime.AddSeconds(100);
            user.TimedBoosts["boost"] = start.UtcDateTime;
        }))
        {
            before.Run(1);
            if (!whileClosed)
            {
                machine.Clock.AdjustTime(start.AddYears(-1));
                before.Run(1);
            }
        }

        if (whileClosed)
        {
            machine.Clock.AdjustTime(start.AddYears(-1));
        }

        using var game = new GameDriver(machine);
        game.FinishStartUp();

        var now = game.Resolve<IDateTimeService>().GetTime();
        // About 1 s of the 100 has been played, so nearly the whole wait must be left, measured
        // against the game's own time. The boost's moment must likewise lie just behind that time
        // and not a year ahead of it.
        Assert.InRange((game.User.UserGenerators.Max(entry => entry.CooldownReset) - now).TotalSeconds, 90, 100);
        Assert.InRange((now - game.User.TimedBoosts["boost"]).TotalSeconds, 0, 10);
        // A generator without a wait holds DateTime.MinValue, which has to stay as it is: shifting
        // it a year back would leave the range of DateTime.
        Assert.Equal(DateTime.MinValue, game.User.UserGenerators.Min(entry => entry.CooldownReset));
        Assert.Equal(1, CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(game.User.Currencies));
    }

    /// <summary>
    /// The fixed order makes two lists comparable entry by entry, so they differ only where a
    /// document does.
    /// </summary>
    private List<string> StoredDocuments() => DatabaseFile.Query(
        machine.DataFolder, "SELECT collection || ' ' || id || ' ' || fields FROM documents ORDER BY collection, id");

    private static long Gems(GameDriver game) => CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(game.User.Currencies);

    /// <summary>
    /// Adds to the balance and does not set it, so two calls give 14. The command's task is not
    /// awaited, and callers that need the gems stored let the game run or close it.
    /// </summary>
    private static void GiveGems(GameDriver game) =>
        game.Resolve<AddCurrencyCommand>().Execute(new Currency { Id = "hard", Amount = GEMS }).Forget();

    /// <summary>
    /// Works only where the game asks for an account: two confirmations come first, and the third
    /// tap chooses the kind.
    /// </summary>
    private static void SignUp(GameDriver game, string account)
    {
        game.Tap("Confirm");
        game.Tap("Confirm");
        game.Tap(account);
        game.FinishStartUp();
    }

    /// <summary>
    /// Waits up to 10 s of game time for a text containing the words, and fails if they do not
    /// appear. The label check catches messages too long for their box, which matters for folder
    /// paths and translations.
    /// </summary>
    private static void AssertTells(GameDriver game, string words)
    {
        game.RunUntil(() => game.VisibleTexts.Any(text => text.Contains(words, StringComparison.Ordinal)), limitSeconds: 10);
        Assert.Empty(game.OverflowingLabels);
    }

    private static void StartAgainWhenTold(GameDriver game)
    {
        AssertTells(game, "Saved game not found");
        game.Tap("Confirm");
        game.FinishStartUp();
        // The new account must survive a launch of its own, and its 0 gems show that it is not the
        // old one.
        game.Restart();
        Assert.Equal(0, Gems(game));
    }

    /// <summary>
    /// The game is disposed straight after the gift, so the tests that later look for the gems
    /// depend on closing to save what is pending.
    /// </summary>
    private void PlayOnce(string account)
    {
        using var game = new GameDriver(machine);
        SignUp(game, account);
        GiveGems(game);
    }
}
