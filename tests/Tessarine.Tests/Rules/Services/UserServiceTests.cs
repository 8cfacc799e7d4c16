/*
 * Plays the user service on an EconomyFixture and checks balances, levels, save requests and the
 * exact order of signals. The constructor subscribes to the signals, and each handler adds a short
 * text to one shared list, so the order between different signals is kept. AssertHeard compares
 * the whole list and then clears it, so each call covers what happened since the one before.
 */
using Game.Services.TriggerService;
using Game.Signals;
using Game.Utility;
using Tessarine.Driver.Economy;

namespace Tessarine.Tests.Rules.Services;

public sealed class UserServiceTests : IDisposable
{
    private readonly EconomyFixture game = new();
    private readonly List<string> heard = [];

    public UserServiceTests()
    {
        game.Get<OnUserChangedSignal>().Event += _ => heard.Add("changed");
        game.Get<OnCurrencyAddedSignal>().Event += currency => heard.Add($"+{currency.Amount} {currency.Id}");
        game.Get<OnCurrencyRemovedSignal>().Event += currency => heard.Add($"-{currency.Amount} {currency.Id}");
        game.Get<OnGeneratorBuiltSignal>().Event += _ => heard.Add("built");
        game.Get<OnGeneratorStartedSignal>().Event += _ => heard.Add("started");
        game.Get<OnGeneratorCollectedSignal>().Event += _ => heard.Add("collected");
        game.Get<OnGeneratorUpgradedSignal>().Event += (_, entry) => heard.Add($"level {entry.Level}");
        game.Get<OnGeneratorAutomatedSignal>().Event += entry => heard.Add(entry.IsAutomated ? "on" : "off");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_builds_starts_collects_and_upgrades_with_signals_in_order()
    {
        var shack = game.Design.Shack;
        // Creating a new player has already asked for one save, which the later totals include.
        Assert.Equal(1, game.Saves.SaveRequests);

        game.Users.AddGenerator(shack);
        // Paying and building each report a change, hence two of them before the build signal.
        AssertHeard("-1 soft", "changed", "changed", "built");

        game.Users.StartGenerator(shack);
        AssertHeard("started", "changed");
        Assert.Equal(game.Now.AddSeconds(60), game.User.GetUserGenerator(shack.Id).CooldownReset);

        game.Users.ClaimGeneratorReward(shack);
        // Coins, experience and the generator itself each report a change, and the collected
        // signal comes last.
        AssertHeard("+10 soft", "changed", "+2 xp", "changed", "changed", "collected");

        game.SetBalance(15);
        game.Users.UpgradeGenerator(shack);
        AssertHeard("-15 soft", "changed", "changed", "level 2");
        // The upgrade costs the whole 15. The saves are 1 for the new player plus one for each
        // change heard: 2 for building, 1 for starting, 3 for collecting and 2 for upgrading,
        // which makes 9.
        Assert.Equal((0, 9), (game.Coins, game.Saves.SaveRequests));
    }

    [Fact]
    public void Nothing_is_paid_when_one_of_two_currencies_is_short()
    {
        // The coins would cover the depot but one gem does not, so not even the coins may be
        // taken.
        game.SetBalance(500, gems: 1);
        game.Users.AddGenerator(game.Design.Depot);
        AssertHeard();

        var entry = game.Own(game.Design.Depot);
        Assert.False(GeneratorUtility.CanUpgradeGenerator(game.User, game.Design.Depot));
        game.Users.UpgradeGenerator(game.Design.Depot);
        AssertHeard("changed");
        Assert.Equal((500, 1, 1), (game.Coins, game.Gems, entry.Level));
    }

    [Fact]
    public void A_currency_that_is_not_held_does_not_block_a_build_and_is_later_added_as_a_copy()
    {
        game.User.Currencies = [SampleDesign.Soft(500)];
        game.Users.AddGenerator(game.Design.Depot);
        // The player has no hard currency entry at all, so that part of the price is skipped and
        // only the 100 soft is paid.
        AssertHeard("-100 soft", "changed", "changed", "built");

        var gift = SampleDesign.Hard(5);
        game.Users.AddCurrency(gift);
        game.Users.AddCurrency(gift);
        // The first gift creates the entry and reports only a change. The second adds to an
        // existing entry and is also reported as added.
        AssertHeard("changed", "+5 hard", "changed");
        // Had the gift object itself been stored, the second call would have raised its amount to
        // 10 as well.
        Assert.Equal((10, 5), (game.Gems, gift.Amount));
    }

    [Fact]
    public void Building_again_neither_charges_nor_resets_the_level()
    {
        var entry = game.Own(game.Design.Shack, level: 7);

        game.Users.AddGenerator(game.Design.Shack);

        // The one coin of a new player would pay for the shack, so a balance still at 1 shows that
        // nothing was charged.
        Assert.Equal((7, 1), (entry.Level, game.Coins));
    }

    [Fact]
    public void A_balance_has_a_ceiling_but_no_floor()
    {
        game.SetBalance(long.MaxValue, gems: 20);

        game.Users.AddCurrency(SampleDesign.Soft(1));
        game.Users.RemoveCurrency(SampleDesign.Hard(50));

        // Adding 1 to the largest long keeps it there instead of wrapping to a negative number,
        // while 20 - 50 goes down to -30.
        Assert.Equal((long.MaxValue, -30), (game.Coins, game.Gems));
    }

    [Fact]
    public void Automation_and_triggers_ask_for_their_own_save_and_a_trigger_completes_once()
    {
        var triggers = game.Get<TriggerService>();
        // Completing a trigger raises the signal that calls CompleteTrigger again, so a trigger
        // already completed must be ignored or this would never end.
        game.Get<OnTriggerCompletedSignal>().Event += triggers.CompleteTrigger;
        game.Get<OnTriggerCompletedSignal>().Event += heard.Add;

        game.Users.SetGeneratorAutomated(game.Design.Shack);
        game.Users.SetGeneratorAutomated(game.Design.Shack);
        triggers.CompleteTrigger("FirstStart");

        AssertHeard("on", "off", "FirstStart");
        // One save for the new player, two for the automation switches and one for the trigger. No
        // change signal was heard for the last three.
        Assert.Equal(4, game.Saves.SaveRequests);
    }

    [Fact]
    public void A_saved_player_gains_the_generators_added_since()
    {
        game.User.UserGenerators = [new() { SharedGeneratorId = "retired" }, new() { SharedGeneratorId = "depot", Level = 3 }];

        game.Await(game.Users.InitializeUser());

        // The entry that the design no longer has is kept, the saved level 3 is untouched, and the
        // missing shack is appended at level 0.
        Assert.Equal(
            [("retired", 0), ("depot", 3), ("shack", 0)],
            game.User.UserGenerators.Select(entry => (entry.SharedGeneratorId, entry.Level)));
    }

    private void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, heard);
        heard.Clear();
    }
}
