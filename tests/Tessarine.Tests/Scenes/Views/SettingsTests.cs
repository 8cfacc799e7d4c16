/*
 * Drives a whole game through the settings screen by tapping named buttons, then judges it by its
 * visible texts, sound, route, saved data and opened links. Each test starts its own GameDriver at
 * the map, and passes in a TestMachine where it must reach the device or the database from outside
 * the game. Restart separates what was saved from what was only held in memory. AskForDeletion
 * holds the taps shared by the two tests that confirm a deletion.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.View;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Tests.Backend;

namespace Tessarine.Tests.Scenes.Views;

public sealed class SettingsTests
{
    [Fact]
    public void The_switches_silence_the_game_and_stay_off_after_a_restart()
    {
        using var game = GameDriver.AtMap();
        game.Tap("SettingsButton");
        game.Tap("EffectsSwitch");
        // Two seconds are discarded so that no tail of an effect is left in the next one. With
        // effects off, whatever still sounds there has to be music.
        game.Listen(2);
        Assert.Contains(game.Listen(1), sample => sample != 0);

        game.Tap("MusicSwitch");
        game.Restart();
        // The tap comes before listening, so a button sound that ignored the saved switch would be
        // caught as well.
        game.Tap("SettingsButton");
        Assert.DoesNotContain(game.Listen(1), sample => sample != 0);

        game.Tap("MusicSwitch");
        game.Listen(2);
        Assert.Contains(game.Listen(1), sample => sample != 0);
    }

    [Fact]
    public void A_language_changes_every_visible_text_at_once_and_is_remembered()
    {
        using var game = GameDriver.AtMap(level: 12);
        game.Tap("SettingsButton");
        game.Tap("LanguagePicker");
        game.Tap("Español");
        game.Step();
        var switched = game.VisibleTexts;

        game.Restart();
        game.Tap("SettingsButton");

        Assert.Contains("Ajustes", switched);
        // After the restart the screen is built afresh in the saved language, which makes it the
        // reference: a text that had missed the live switch would differ here.
        Assert.Equal(game.VisibleTexts, switched);
        game.AssertAllIsWell();
    }

    [Fact]
    public void A_settings_screen_that_was_open_when_the_scene_reloaded_follows_the_language_no_more()
    {
        using var game = GameDriver.AtMap();
        game.Tap("SettingsButton");
        // The text object is kept across the reload, because the unloaded view can no longer be
        // found in the scene afterwards.
        var unloaded = SceneManager.FindFirst<SettingsView>()!.FooterText;
        var footer = unloaded.Text;

        SceneManager.LoadFirstScene();
        game.Step();
        game.FinishStartUp();
        // A view still listening for language changes would rewrite its footer here or log an
        // error.
        game.SetLanguage("es");

        Assert.Equal(footer, unloaded.Text);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("TermsOfUse", "terms.html")]
    [InlineData("PrivacyNotice", "privacy.html")]
    public void The_legal_pages_can_be_read_again(string button, string page)
    {
        using var game = GameDriver.AtMap();
        game.Tap("SettingsButton");

        // Two quick taps must still open the page once, which Assert.Single checks below.
        game.DoubleTap(button);

        Assert.Equal(page, Assert.Single(game.Machine.Device.OpenedLinks).Segments[^1]);
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Close")]
    public void Backing_out_of_a_deletion_leaves_the_player_in_the_settings(string button)
    {
        using var game = GameDriver.AtMap(user => user.Coins = 777);
        game.Tap("SettingsButton");
        game.Tap("DeleteAccount");
        game.Tap(button);
        game.Run(1);
        Assert.IsType<SettingsState>(game.TopState);

        // The restart makes the coins come from the saved record, so a deletion that had gone
        // ahead behind the popup would show.
        game.Restart();
        Assert.Equal(777, game.User.Coins);
    }

    [Fact]
    public void Deleting_the_account_leaves_nothing_and_starts_as_a_first_run()
    {
        using var machine = new TestMachine();
        using (var game = GameDriver.AtMap(machine: machine))
        {
            game.Restart();
            game.SetLanguage("es");
            AskForDeletion(game);

            // The language was a setting too, so the first run is in the one the computer prefers.
            game.RunUntil(() => game.VisibleTexts.Contains("Accept"));
            game.AssertAllIsWell();
        }

        // The query gives a row for every document and a row if an account exists, so an empty
        // result clears both tables. The inner block has disposed of the game before the file is
        // read.
        Assert.Empty(DatabaseFile.Query(machine.DataFolder, "SELECT id FROM documents UNION SELECT 'account' FROM accounts"));
    }

    [Theory]
    [InlineData("documents", true)]
    [InlineData("accounts", false)]
    public void A_failed_deletion_is_shown_and_can_be_given_up_only_while_the_record_stands(string table, bool canGoBack)
    {
        using var machine = new TestMachine();
        // A first game is run and closed so that the tables exist before a trigger is put on one
        // of them.
        GameDriver.AtMap(machine: machine).Dispose();
        // The trigger aborts the deletion of any row in the chosen table, so one case fails at the
        // documents and the other at the account record.
        DatabaseFile.Query(
            machine.DataFolder, $"CREATE TRIGGER stuck BEFORE DELETE ON {table} BEGIN SELECT RAISE(ABORT, 'stuck'); END");
        using var game = GameDriver.AtMap(machine: machine);

        AskForDeletion(game);
        // AskForDeletion has already confirmed once and failed. This Confirm tries again, hence
        // the two errors expected below.
        game.Tap("Confirm");
        game.Run(1);

        Assert.Equal(2, game.Errors.Count);
        Assert.Contains(
            game.VisibleTexts, text => text.StartsWith("Your account could not be deleted", StringComparison.Ordinal));
        // A tap at the left edge, halfway up the screen, tries to dismiss the message. It may lead
        // back to the settings only in the case where documents are blocked.
        game.Tap(new Vector2(5, Screen.HEIGHT / 2));
        Assert.Equal(canGoBack, game.TopState is SettingsState);
    }

    [Fact]
    public void A_page_that_no_browser_takes_is_told_with_where_it_is()
    {
        using var machine = new TestMachine();
        machine.Device.OpensLinks = false;
        using var game = GameDriver.AtMap(machine: machine);
        game.Tap("SettingsButton");
        game.Tap("TermsOfUse");

        // The device records the link even though it refuses to open it, so the path in the
        // message can be compared with the one requested.
        var page = Assert.Single(machine.Device.OpenedLinks).LocalPath;
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("The page could not be opened", StringComparison.Ordinal)
            && text.EndsWith(page, StringComparison.Ordinal));
        game.AssertAllIsWell();
        game.Tap("Confirm");
        Assert.IsType<SettingsState>(game.TopState);
    }

    [Fact]
    public void A_text_popup_closes_before_it_calls_back()
    {
        using var game = GameDriver.AtMap();
        List<Type> topAtCallback = [];
        // The second showing catches a callback left over from the first: it would run again and
        // make three entries instead of two.
        for (var showing = 0; showing < 2; showing++)
        {
            // The route is read inside the callback, so GameState on top proves that the popup had
            // already left it.
            game.Resolve<OpenTextPopupCommand>().Execute(("As it stands", () => topAtCallback.Add(game.Route[^1])));
            Assert.Contains("As it stands", game.VisibleTexts);
            game.Tap("Confirm");
        }

        Assert.Equal([typeof(GameState), typeof(GameState)], topAtCallback);
    }

    private static void AskForDeletion(GameDriver game)
    {
        game.Tap("SettingsButton");
        game.Tap("DeleteAccount");
        game.Tap("Confirm");
    }
}
