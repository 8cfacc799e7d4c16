/*
 * Checks timed boosts through BoostService and through the reward that GeneratorUtility works out
 * from the boosts recorded on the user. Each test builds and disposes its own EconomyFixture,
 * whose clock the test moves by hand, so a cooldown can be met to the second.
 */
using Game.Services.BoostService;
using Game.Signals;
using Game.Utility;
using Tessarine.Driver.Economy;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Tests.Rules.Services;

public sealed class BoostServiceTests
{
    [Fact]
    public void A_boost_can_be_taken_again_exactly_when_its_cooldown_ends()
    {
        using var game = new EconomyFixture();
        var boosts = game.Get<BoostService>();
        var activations = game.Record<OnTimedBoostActivatedSignal, SharedTimedBoost>();

        boosts.ActivateBoost("rush");
        // The cooldown is four hours, so this stops 30 seconds short of it: the second call must
        // raise no signal, and the service must report exactly the seconds that are missing.
        game.PassSeconds((4 * 3600) - 30);
        boosts.ActivateBoost("rush");
        Assert.Equal(TimeSpan.FromSeconds(30), boosts.GetTimeUntilBoostReady("rush"));
        Assert.Single(activations);

        game.PassSeconds(30);
        boosts.ActivateBoost("rush");
        Assert.Equal((2, game.Now, 3), (activations.Count, game.User.TimedBoosts["rush"], game.Saves.SaveRequests));
    }

    [Fact]
    public void Running_boosts_multiply_in_the_order_first_taken_and_taking_one_again_keeps_its_place()
    {
        using var game = new EconomyFixture();
        var boosts = game.Get<BoostService>();
        var surge = new SharedRewardMultiplierTimedBoost { Id = "surge", CooldownHours = 1, Multiplier = 1.5f, LengthHours = 10 };
        game.Design.Rush.LengthHours = 10;
        // The design lists the rush first while the test takes the surge first, so a reward of 8
        // shows that the order of taking counts and not the order of this list.
        game.Design.GetSharedTimedBoosts().TimedBoosts = [game.Design.Rush, surge];

        // 3 x 1.5 is cut to 4 before the rush doubles it; in the other order the reward would be 9.
        boosts.ActivateBoost("surge");
        boosts.ActivateBoost("rush");
        Assert.Equal(8, GeneratorUtility.GetGeneratorCurrencyReward(game.User, 1, 3, game.Design.Depot));

        game.PassSeconds(3600);
        boosts.ActivateBoost("surge");
        // The start time is renewed, yet the reward below stays 8, so the renewed surge must still
        // be applied before the rush.
        Assert.Equal(game.Now, game.User.TimedBoosts["surge"]);
        Assert.Equal(8, GeneratorUtility.GetGeneratorCurrencyReward(game.User, 1, 3, game.Design.Depot));
    }

    [Fact]
    public void An_unknown_boost_is_reported_and_not_recorded()
    {
        using var game = new EconomyFixture();

        game.Get<BoostService>().ActivateBoost("nothing");

        Assert.Empty(game.User.TimedBoosts);
        Assert.Contains("No shared timed boost found with id nothing", game.Errors);
    }
}
