/*
 * Checks what the later clicks of a quick series do at one point. After a click that opened,
 * closed or claimed something the second is swallowed, while on an upgrade button it counts. Each
 * test starts a game of its own on the map.
 */
using Game.RoutedStates.States;
using Game.Services.MilestoneService;
using Tessarine.Driver;
using Tessarine.Tests.Scenes.Map;

namespace Tessarine.Tests.Scenes;

public sealed class DoubleClickTests
{
    [Fact]
    public void Closing_a_screen_presses_nothing_beneath_it_until_a_third_click()
    {
        using var game = GameDriver.AtMap(level: 12);
        game.Tap("SettingsButton");

        // Taps the button's place, since the settings cover the button: the first click closes
        // them, the second does nothing and the third opens the crew.
        game.Tap(GameDriver.PointOf(GameDriver.FindAll("CrewButton").Single()));
        game.TapAgain();
        Assert.Equal(Routes.GameState, game.Route);

        game.TapAgain();
        Assert.IsType<ManagerCollectionState>(game.TopState);
    }

    [Fact]
    public void Opening_a_screen_does_not_close_it_again()
    {
        using var game = GameDriver.AtMap();

        game.DoubleTap("SettingsButton");

        Assert.IsType<SettingsState>(game.TopState);
    }

    [Fact]
    public void One_of_two_finished_tasks_is_claimed()
    {
        using var game = GameDriver.AtMap(user => user.UserGenerators[0].Level = 10, level: 12);
        game.Resolve<MilestoneService>().CompleteMilestoneAtTrack(0);

        game.DoubleTap("Claim");

        Assert.Single(game.User.UserMilestones, task => task.Claimed);
        Assert.NotEmpty(GameDriver.FindAll("Claim"));
    }

    [Fact]
    public void A_generator_is_upgraded_as_fast_as_the_player_clicks()
    {
        using var game = MapPlay.WithLevels([1], user => user.Coins = 1000);
        game.Tap("Start");

        game.DoubleTap("Upgrade");

        // From level 1, so both clicks bought a level.
        Assert.Equal(3, game.User.UserGenerators[0].Level);
    }
}
