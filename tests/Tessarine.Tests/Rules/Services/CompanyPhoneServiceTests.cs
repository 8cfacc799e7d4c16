/*
 * Checks the company phone's set of six minigames: what a set costs, when it may be claimed, and
 * where the player ends up when a minigame cannot be paid for. The first test drives
 * CompanyPhoneService directly, the second goes through the command and looks at the route.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.CompanyPhoneService;
using Halvix.RoutedStates;
using Tessarine.Driver.Economy;

namespace Tessarine.Tests.Rules.Services;

public sealed class CompanyPhoneServiceTests
{
    [Theory]
    [InlineData(0, 600, 5)]
    [InlineData(1, 1800, 50)]
    [InlineData(50, 1800, 50)]
    public void A_whole_set_is_paid_in_coins_and_rewarded_by_tier(int setsDone, long coins, long gems)
    {
        using var game = new EconomyFixture();
        var phone = game.Get<CompanyPhoneService>();
        game.User.UserCompanyPhone.TimesCompleted = setsDone;
        game.SetBalance(coins);

        // Five different minigames are completed here. The repeated 0 and the indices -1 and 6
        // must neither count nor cost anything, as the balance covers exactly one set and has to
        // end at 0.
        foreach (var index in new[] { -1, 0, 0, 1, 2, 3, 4, 6 })
        {
            phone.CompleteMinigame(index);
        }

        // Claiming with five of six done pays nothing and keeps the five.
        phone.ClaimRewards();
        Assert.Equal((5, 0), (phone.GetCompletedMinigameCount(), game.Gems));

        phone.CompleteMinigame(5);
        phone.ClaimRewards();
        Assert.Equal((0, 0, gems), (phone.GetCompletedMinigameCount(), game.Coins, game.Gems));
        Assert.Equal(setsDone + 1, game.User.UserCompanyPhone.TimesCompleted);
    }

    [Fact]
    public void A_minigame_that_is_too_dear_stays_open_and_the_player_is_back_at_the_phone()
    {
        using var game = new EconomyFixture();
        var states = game.Get<StateManager>();
        states.SetRoute(typeof(GameState), typeof(CompanyPhoneState), typeof(CompanyPhoneMinigameState));

        // No balance is set, so the test needs a price above the coins that the fixture starts
        // with.
        game.Get<CompleteCompanyPhoneMinigameCommand>().Execute(0);

        Assert.False(game.Get<CompanyPhoneService>().IsMinigameCompleted(0));
        Assert.IsType<CompanyPhoneState>(states.CurrentRoute[^1]);
    }
}
