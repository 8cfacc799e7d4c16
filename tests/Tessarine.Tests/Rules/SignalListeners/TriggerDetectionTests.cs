/*
 * Checks which triggers the game completes when a generator is started, opened, upgraded or
 * becomes affordable. Each test resolves one listener from the fixture, sets up the player's
 * records, then performs an operation through the user service or the state manager. The
 * constructor records completed trigger ids in one shared list, and CompletedBy reads and empties
 * that list, so each reading covers only what happened since the last. The listener has to be
 * resolved before the operation it should react to.
 */
using System.Globalization;
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.TriggerService;
using Game.Signals;
using Halvix.RoutedStates;
using Tessarine.Driver.Economy;
using Tessarine.Models.Shared;
using static Tessarine.Driver.Economy.SampleDesign;

namespace Tessarine.Tests.Rules.SignalListeners;

public sealed class TriggerDetectionTests : IDisposable
{
    private readonly EconomyFixture game = new();
    /// <summary>
    /// Filled by the fixture whenever OnTriggerCompletedSignal fires, in firing order. CompletedBy
    /// clears it.
    /// </summary>
    private readonly List<string> completed;

    public TriggerDetectionTests() => completed = game.Record<OnTriggerCompletedSignal, string>();

    private SharedGenerator Shack => game.Design.Shack;

    private SharedGenerator Depot => game.Design.Depot;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_trigger_is_done_while_the_records_list_holds_it_however_that_list_came()
    {
        var triggers = game.Get<TriggerService>();
        Assert.False(triggers.IsTriggerCompleted("Card#A"));

        triggers.CompleteTrigger("Card#A");
        Assert.True(triggers.IsTriggerCompleted("Card#A"));
        Assert.Equal(["Card#A"], completed);

        // Replacing the whole list must change the answers at once: Card#A, completed a moment
        // ago, is open again and Card#B is done. An answer remembered from the old list would fail
        // here.
        game.User.CompletedTriggers = ["Card#B"];
        Assert.Equal((false, true), (triggers.IsTriggerCompleted("Card#A"), triggers.IsTriggerCompleted("Card#B")));

        triggers.CompleteTrigger("Card#A");
        Assert.Equal(["Card#B", "Card#A"], game.User.CompletedTriggers);
    }

    [Fact]
    public void Many_triggers_asked_over_and_over_each_get_their_own_answer_however_their_text_was_made()
    {
        var triggers = game.Get<TriggerService>();
        var names = Enumerable.Range(0, 100).Select(i => $"Card#{i}").ToArray();
        game.User.CompletedTriggers = [.. names.Where((_, i) => i % 3 == 0)];

        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < names.Length; i++)
            {
                // The middle pass builds a new string with the same text, so a lookup that
                // compares references instead of characters would miss it.
                var asked = pass == 1 ? string.Concat("Card#", i.ToString(CultureInfo.InvariantCulture)) : names[i];
                Assert.Equal(i % 3 == 0, triggers.IsTriggerCompleted(asked));
            }
        }
    }

    [Fact]
    public void Each_start_completes_at_most_the_next_trigger_of_the_chain()
    {
        // The result is dropped because resolving the listener is what matters; the starts below
        // go through the user service alone.
        game.Get<TriggerFirstGeneratorStartedListener>();

        // The shack's first upgrade costs 15 and its run pays 10.
        (SharedGenerator Generator, long Coins, string Completes)[] starts =
        [
            (Depot, 0, "GeneratorStarted"),
            (Depot, 1000, ""),
            (Shack, 4, ""),
            (Shack, 5, "GeneratorStartedSecondTime"),
            (Depot, 0, "GeneratorStartedThirdTime"),
            (Shack, 0, ""),
            (Depot, 0, "LastGeneratorStarted"),
            (Depot, 0, "LastGeneratorStartedSecondTime"),
            (Shack, 0, ""),
            (Depot, 0, "LastGeneratorStartedThirdTime"),
            (Depot, 0, ""),
        ];
        // The rows depend on their order, since each start moves on from the triggers completed
        // before it. The second trigger needs a start of the shack that leaves enough for its
        // upgrade: 4 + 10 = 14 falls short of 15, while 5 + 10 = 15 is just enough. The depot with
        // 1000 coins completes nothing.
        foreach (var (generator, coins, completes) in starts)
        {
            game.SetBalance(coins);
            Assert.Equal(completes, CompletedBy(game.Users.StartGenerator(generator)));
        }
    }

    /// <summary>
    /// The first row meets all the conditions and each other row breaks exactly one, so an empty
    /// result points to that condition.
    /// </summary>
    [Theory]
    [InlineData(true, true, 100, 0, "Generator2ReadyToBuild")]
    [InlineData(false, true, 100, 0, "")]
    [InlineData(true, false, 100, 0, "")]
    [InlineData(true, true, 99, 0, "")]
    [InlineData(true, true, 100, 1, "")]
    public void The_second_generator_is_pointed_out_only_when_it_can_be_built_from_the_map(
        bool isUnlocked, bool isOnMap, long coins, int level, string expected)
    {
        game.Get<TriggerSecondGeneratorReadyToBuildListener>();
        game.User.CompletedTriggers = isUnlocked ? ["Generator2Unlock"] : [];
        game.Own(Depot, level);
        // The balance starts without coins, so the payment below is what makes the depot
        // affordable.
        game.SetBalance(coins: 0, gems: 5);
        game.Await(game.Get<StateManager>().SetRoute(isOnMap ? Routes.GameState : Routes.GeneratorState));

        Assert.Equal(expected, CompletedBy(game.Users.AddCurrency(Soft(coins))));
    }

    [Fact]
    public void Opening_a_generator_offers_automation_once_its_manager_is_hired_and_while_it_is_off()
    {
        game.Get<TriggerStateListener>();
        var shack = game.Own(Shack);
        Assert.Equal("FirstStart, FirstGeneratorModalOpened, GeneratorshackModelOpened", Open(Shack));
        Assert.Equal("", Open(Shack));

        game.Own(game.Design.Foreman);
        shack.IsAutomated = true;
        Assert.Equal("", Open(Shack));

        shack.IsAutomated = false;
        // The foreman works for the shack, so opening the depot offers nothing and leaves the
        // shack's offer unspent.
        Assert.Equal("", Open(Depot));
        Assert.Equal("GeneratorAutomationTutorialshack", Open(Shack));
    }

    [Fact]
    public void An_upgrade_completes_that_generators_triggers_up_to_its_new_level()
    {
        game.Get<TriggerUpgradeGeneratorListener>();
        game.Design.GetSharedGeneratorLevelTriggers().Triggers =
        [
            new() { SharedGeneratorId = "shack", Level = 2, Trigger = "missed" },
            new() { SharedGeneratorId = "depot", Level = 5, Trigger = "other" },
            new() { SharedGeneratorId = "shack", Level = 5, Trigger = "reached" },
            new() { SharedGeneratorId = "shack", Level = 6, Trigger = "ahead" },
        ];
        // One upgrade leads from level 4 to 5. The shack's triggers for levels 2 and 5 complete in
        // list order, level 6 is still ahead, and the depot's level 5 doesn't count.
        game.Own(Shack, level: 4);
        game.SetBalance(1000);

        Assert.Equal("missed, reached", CompletedBy(game.Users.UpgradeGenerator(Shack)));
    }

    /// <summary>
    /// Returns to the map first, so that each call enters the generator screen anew, and sets the
    /// generator before the route that shows it. Triggers completed on the way back to the map are
    /// still in the list and count too.
    /// </summary>
    private string Open(SharedGenerator generator)
    {
        game.Await(game.Get<StateManager>().SetRoute(Routes.GameState));
        DataHandler<SharedGenerator>.SetData(generator);
        return CompletedBy(game.Get<StateManager>().SetRoute(Routes.GeneratorState));
    }

    /// <summary>
    /// Waits for an operation that the caller has already begun, then joins the recorded ids with
    /// commas, giving an empty string if there were none.
    /// </summary>
    private string CompletedBy(Task operation)
    {
        game.Await(operation);
        var triggers = string.Join(", ", completed);
        completed.Clear();
        return triggers;
    }
}
