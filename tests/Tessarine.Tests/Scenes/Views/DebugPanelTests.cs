/*
 * Tests the developer panel that F12 opens in a development build. Open presses the key and hands
 * back the same driver; the tests then tap the panel's buttons by name and compare the user, the
 * clock or the screen with the expected effect. The machine field holds the clock and the stored
 * data, and it outlives a driver, which lets a test close one game and start another on the same
 * save.
 */
using System.Globalization;
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Tests.Backend;
using Tessarine.Tests.Scenes.Map;

namespace Tessarine.Tests.Scenes.Views;

public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// Marked as a development build and passed to each driver that should have the panel. The
    /// release test leaves it out on purpose.
    /// </summary>
    private readonly TestMachine machine = new() { IsDevelopmentBuild = true };

    public void Dispose() => machine.Dispose();

    [Fact]
    public void A_release_build_has_no_panel()
    {
        using var game = GameDriver.AtMap();
        game.PressKey(Key.F12);
        Assert.Empty(GameDriver.FindAll("AddHC1"));
    }

    [Fact]
    public void Each_currency_button_adds_the_amount_in_its_name()
    {
        using var game = Open(MapPlay.WithLevels([1], machine: machine));
        // Powers of ten from 4 to 11, then 15: nine buttons from 10,000 to 1,000,000,000,000,000.
        // A double holds these powers exactly, so the cast to long loses nothing.
        long[] coins = [.. Enumerable.Range(4, 8).Append(15).Select(power => (long)Math.Pow(10, power))];
        long[] gems = [1, 10, 100, 1000];

        Array.ForEach(coins, amount => game.Tap($"AddCurrency{amount}"));
        Array.ForEach(gems, amount => game.Tap($"AddHC{amount}"));

        // Comparing with the bare sums also requires that the player starts with no coins and no
        // gems.
        Assert.Equal((coins.Sum(), gems.Sum()), (game.User.Coins, game.User.Gems));
    }

    [Fact]
    public void Everything_can_be_unlocked_and_stays_so()
    {
        using var game = Open(MapPlay.WithLevels([7], machine: machine));
        game.Tap("UnlockAllGenerators");
        game.Tap("UnlockAllManagers");
        game.Restart();

        // The generator already at 7 keeps its level and the others rise to 1. Reading this after
        // the restart shows that it was saved.
        Assert.Equal([7, 1, 1, 1, 1, 1, 1, 1, 1], game.User.UserGenerators.Select(entry => entry.Level));
        Assert.Equal(game.Resolve<ISharedService>().GetSharedManagers().Managers.Length, game.User.UserManagers.Length);
    }

    [Theory]
    [InlineData("Skip1Hour", 19)]
    [InlineData("Skip4Hour", 16)]
    [InlineData("Skip12Hour", 8)]
    [InlineData("Skip24Hour", 0)]
    [InlineData("ResetCooldowns", 0)]
    public void Skipping_time_shortens_a_running_cycle(string option, int hoursLeft)
    {
        using var game = Open(MapPlay.WithLevels([1], RunForTwentyHours, machine));
        game.Tap(option);

        var left = game.User.UserGenerators[0].CooldownReset - machine.Clock.GetUtcNow().UtcDateTime;
        // A cycle with 20 hours to go has 19 left after a skip of 1. A skip of 24 passes its end
        // and gives a negative rest, which counts as 0. The tolerance of 0.01 hours allows 36
        // seconds of play.
        Assert.Equal(hoursLeft, Math.Max(0, left.TotalHours), tolerance: 0.01);
        // A cycle that is not automated pays nothing merely by running out, not even when the skip
        // goes past its end.
        Assert.Equal(0, game.User.Coins);

        void RunForTwentyHours(User user)
        {
            user.UserGenerators[0].IsStarted = true;
            user.UserGenerators[0].CooldownReset = machine.Clock.GetUtcNow().UtcDateTime.AddHours(20);
        }
    }

    [Fact]
    public void The_probe_reads_the_automated_income_without_paying_and_a_skip_pays_it()
    {
        using var game = Open(MapPlay.WithLevels([20], user => user.UserGenerators[0].IsAutomated = true, machine));
        var perSecond = GeneratorUtility.GetGeneratorSoftCurrencyReward(game.User, 20, game.Design(1))
            / game.Design(1).BaseCooldownSeconds;
        var field = SceneManager.FindFirst<TextField>()!;
        // Parsing as long also demands a whole number without separators. The tolerance lets it
        // differ from the calculated income by about one coin.
        Assert.Equal(perSecond, long.Parse(field.Text, CultureInfo.InvariantCulture), tolerance: 1.1);
        Assert.Equal(0, game.User.Coins);

        game.Tap("Skip1Hour");
        // An hour is 3600 seconds of income. Up to 10 seconds may be missing, but nothing may be
        // paid beyond the hour.
        Assert.InRange(game.User.Coins / perSecond, 3590, 3600);
        Assert.IsType<WelcomeBackState>(game.TopState);

        game.Tap("CurrencyPerSecond");
        // Text that is not a number must end as one logged error when it is entered, and not bring
        // the game down.
        game.Runtime.Input.Type("x");
        game.PressKey(Key.Enter);
        Assert.Contains(nameof(FormatException), Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tracks_task_can_be_completed(int track)
    {
        using var game = Open(GameDriver.AtMap(level: 12, machine: machine));
        game.Tap($"CompleteMilestoneAtTrack{track + 1}");
        // Tracks count from 0 in the data and from 1 in the button names. Distinct lets several
        // tasks be complete, provided they are all on the chosen track.
        Assert.Equal([track], game.User.UserMilestones.Where(task => task.Completed).Select(task => task.SharedTrack).Distinct());
    }

    [Fact]
    public void A_reset_starts_a_new_player()
    {
        using var game = Open(MapPlay.WithLevels([7], machine: machine));
        game.Tap("ResetUser");
        game.RunUntil(() => game.VisibleTexts.Contains("Terms of use"));
        // The reset player meets the same three popups as a new one, and start-up can finish only
        // after they are confirmed.
        for (var popup = 0; popup < 3; popup++)
        {
            game.Tap("Confirm");
        }

        game.FinishStartUp();
        Assert.Equal(0, game.User.UserGenerators[0].Level);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_reset_whose_account_outlives_the_record_says_that_nothing_more_is_saved_and_can_be_finished()
    {
        // Creates the save and closes that game, so the database can be altered between two runs
        // on the same machine.
        MapPlay.WithLevels([7], machine: machine).Dispose();
        // The SQLite trigger aborts each delete on accounts, which makes the account survive the
        // reset while the documents can still be removed.
        DatabaseFile.Query(
            machine.DataFolder, "CREATE TRIGGER stuck BEFORE DELETE ON accounts BEGIN SELECT RAISE(ABORT, 'stuck'); END");
        using var game = new GameDriver(machine);
        game.FinishStartUp();
        Open(game).Tap("ResetUser");
        game.RunUntil(() => game.VisibleTexts.Any(text => text.Contains("nothing more is saved", StringComparison.Ordinal)));

        // A tap near the left edge, halfway down, must not dismiss the message.
        game.Tap(new Vector2(5, Screen.HEIGHT / 2));
        Assert.IsType<PopupState>(game.TopState);
        Assert.Empty(DatabaseFile.Query(machine.DataFolder, "SELECT id FROM documents"));
    }

    /// <summary>
    /// Returns the driver it was given, so a using declaration around the call still disposes of
    /// the right game.
    /// </summary>
    private static GameDriver Open(GameDriver game)
    {
        game.PressKey(Key.F12);
        return game;
    }
}
