/*
 * Checks how managers are gained through AddManagerCommand and upgraded for gems through
 * ManagerService, and which generator an owned manager allows to be automated. Each test uses its
 * own fixture and reads the outcome from the user record, the signals and the save requests.
 */
using Game.Commands;
using Game.Services.ManagerService;
using Game.Signals;
using Game.Utility;
using Tessarine.Driver.Economy;
using Tessarine.Models.Managers;

namespace Tessarine.Tests.Rules.Services;

public sealed class ManagerServiceTests
{
    [Fact]
    public void A_manager_is_gained_once_and_allows_automating_their_own_generator()
    {
        using var game = new EconomyFixture();
        var unlocked = game.Record<OnManagerUnlockedSignal, SharedManager>();
        var add = game.Get<AddManagerCommand>();

        add.Execute(game.Design.Clerk);
        // Owning some manager is not enough: the clerk does not open the shack to automation, the
        // foreman does.
        Assert.False(ManagerUtility.CanGeneratorBeAutomated("shack", game.User));
        add.Execute(game.Design.Foreman);
        add.Execute(game.Design.Foreman);

        Assert.Equal([game.Design.Clerk, game.Design.Foreman], unlocked);
        Assert.Equal(3, game.Saves.SaveRequests);
        Assert.True(ManagerUtility.CanGeneratorBeAutomated("shack", game.User));
        Assert.False(ManagerUtility.CanGeneratorBeAutomated("depot", game.User));
    }

    [Theory]
    [InlineData(0, 10, 1, 0)]
    [InlineData(1, 29, 1, 29)]
    [InlineData(1, 30, 2, 0)]
    [InlineData(8, 500, 9, 370)]
    [InlineData(9, 500, 9, 500)]
    public void An_upgrade_costs_gems_and_stops_at_the_top_level(int level, long gems, int levelAfter, long gemsAfter)
    {
        using var game = new EconomyFixture();
        var owned = game.Own(game.Design.Foreman, level);
        game.SetBalance(0, gems);

        // The stored level starts at 0, and the price rises with it: 10 gems from 0, 30 from 1 and
        // 130 from 8. With 29 gems at level 1, or at the top level 9, neither level nor gems may
        // change.
        game.Await(game.Get<ManagerService>().UpgradeManager(game.Design.Foreman));

        Assert.Equal((levelAfter, gemsAfter), (owned.Level, game.Gems));
    }
}
