/*
 * Checks what a player earns while the game is minimised or closed, using a map whose one
 * generator runs by itself. Automated prepares that game and PerCycle gives the pay of one cycle,
 * so expected earnings are counted in whole cycles of CYCLE_SECONDS.
 */
using Game.RoutedStates.States;
using Game.Utility;
using Game.View;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Tests.Scenes.Map;

namespace Tessarine.Tests.Scenes.Views;

public sealed class TimeAwayTests
{
    private const int LEVEL = 3;
    private const int CYCLE_SECONDS = 4;

    [Theory]
    [InlineData(270, false)]
    [InlineData(330, true)]
    public void Every_absence_pays_the_automated_cycles_and_five_minutes_bring_the_welcome_back(int seconds, bool welcomes)
    {
        using var game = Automated();
        var coins = game.User.Coins;

        game.Minimise(TimeSpan.FromSeconds(seconds));

        // Whole cycles only: 270 / 4 gives 67 and 330 / 4 gives 82. One fewer is accepted below,
        // since the absence may begin partway through a cycle.
        var cycles = seconds / CYCLE_SECONDS;
        Assert.Equal(welcomes, game.TopState is WelcomeBackState);
        Assert.InRange(game.User.Coins - coins, PerCycle(game) * (cycles - 1), PerCycle(game) * cycles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_soon_after_a_welcome_back_neither_offers_it_again_nor_pays_twice(bool doubles)
    {
        using var game = Automated();
        game.Minimise(TimeSpan.FromMinutes(6));
        var shown = SceneManager.FindFirst<WelcomeBackView>()!.AdModalText.Text;
        if (doubles)
        {
            game.Tap("Double");
            game.ReadCardToItsEnd();
        }

        game.Tap("Close");
        game.Run(20);
        var coins = game.User.Coins;
        game.Restart(away: TimeSpan.FromSeconds(30));

        Assert.Contains("00:06:00", shown, StringComparison.Ordinal);
        Assert.DoesNotContain(typeof(WelcomeBackState), game.Route);
        // Thirty seconds hold seven and a half cycles, so six to eight are accepted. Paying the
        // six minutes again would add about 90 and fall far outside.
        Assert.InRange(game.User.Coins - coins, PerCycle(game) * 6, PerCycle(game) * 8);
    }

    private static GameDriver Automated()
    {
        var game = MapPlay.WithLevels([LEVEL], user => user.UserGenerators[0].IsAutomated = true);
        game.Run(10);
        return game;
    }

    private static long PerCycle(GameDriver game) =>
        GeneratorUtility.GetGeneratorSoftCurrencyReward(game.User, LEVEL, game.Design(1));
}
