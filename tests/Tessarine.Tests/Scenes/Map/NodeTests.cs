/*
 * Follows operations on the map through their states, from a locked lot to a building that runs,
 * pays and is upgraded. Tests start with MapPlay.WithLevels, change the user, the clock or the
 * scene, and step the game before they read the node again, since the view catches up only when a
 * frame runs. Where a figure is expected, it is mostly worked out by the game's own utilities, so
 * these tests check that the node shows the right figure at the right time, not the formulas
 * themselves.
 */
using Game.Core;
using Game.DataHandler;
using Game.Narrative;
using Game.RoutedStates.States;
using Game.Services.BoostService;
using Game.Services.TriggerService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Driver;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using static Tessarine.Tests.Scenes.Map.MapPlay;
using GeneratorService = Game.Services.GeneratorService.GeneratorService;

namespace Tessarine.Tests.Scenes.Map;

public sealed class NodeTests
{
    [Fact]
    public void A_lot_goes_from_locked_to_priced_to_built()
    {
        using var game = WithLevels([1]);
        var price = CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(game.Design(2).BuildCost);
        Assert.Equal(["Level", "2"], TextsOf(2));

        // Unlock triggers count from 0, so 1 is the second operation, which WithLevels left
        // locked.
        game.Resolve<TriggerService>().CompleteTrigger(TriggerUtility.GetGeneratorUnlockTrigger(1));
        game.Step();
        Assert.Equal("Price", Control(2).Name);
        Assert.Equal([FormatUtility.TruncateValue(price)], TextsOf(2));

        // The 3 coins over must be all that is left, which shows that the price was taken once.
        game.User.Coins = price + 3;
        game.Tap("Build");
        Assert.Equal(("Start", "Stage 0", 3), (Control(2).Name, Stage(2).Name, game.User.Coins));
        Assert.Contains("build", game.PlayedClips);

        // The new building stands in Stage 0 at first and takes the look of its level only after a
        // moment.
        game.Run(0.3);
        Assert.Equal(("Stage 1", "Stage 1"), (Stage(1).Name, Stage(2).Name));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_cycle_fills_the_bar_and_ends_in_a_bubble_that_pays_once()
    {
        using var game = WithLevels([3]);
        var reward = GeneratorUtility.GetGeneratorSoftCurrencyReward(game.User, 3, game.Design(1));
        game.Await(game.Resolve<IUserService>().StartGenerator(game.Design(1)));

        game.Step(game.Design(1).BaseCooldownSeconds / 4);
        Assert.Equal(0.25, Control(1).GetComponentInParent<CooldownGeneratorStateHandler>()!.FillImage.FillAmount, 0.02);

        // Puts the clock on the very moment the cycle ends; the step of 0 then lets the node
        // notice it without any more time passing.
        game.Machine.Clock.SetUtcNow(game.User.UserGenerators[0].CooldownReset);
        game.Step(0);
        Assert.Equal(["+", FormatUtility.TruncateValue(reward)], TextsOf(1));

        game.Run(0.5);
        var bubble = GameDriver.PointOf(Control(1));
        Assert.True(bubble.X < GameDriver.PointOf(Node(1)).X);
        // M11 is the horizontal scale. The bubble sits to the left of its node, and a negative
        // scale would mean that its text is mirrored.
        Assert.All(Control(1).GetComponentsInChildren<Label>(), label => Assert.True(label.Transform.LocalToWorld.M11 > 0));

        game.Tap(bubble);
        // The second tap at the same place must neither pay again nor begin a new cycle: Control
        // would then be Running instead of Start.
        game.Tap(bubble);
        Assert.Equal(("Start", reward), (Control(1).Name, game.User.Coins));
        Assert.Single(game.PlayedClips, "collect");
    }

    [Fact]
    public void An_automated_operation_keeps_running_and_pops_coins_at_each_collection()
    {
        using var game = WithLevels([1], user => user.UserGenerators[0].IsAutomated = true);
        var pop = Node(1).GetComponentInChildren<ParticleSystem>()!;
        // Waits for the particles of an earlier collection to be gone, so that the next ones seen
        // belong to a new collection, and the coins are read between the two.
        game.RunUntil(() => pop.ParticleCount == 0);
        var before = game.User.Coins;

        // Also stops if the operation leaves Running, so that a broken automation fails on the
        // next line rather than in an endless wait.
        game.RunUntil(() => pop.ParticleCount > 0 || Control(1).Name != "Running");

        Assert.Equal("Running", Control(1).Name);
        Assert.Equal(before + GeneratorUtility.GetGeneratorSoftCurrencyReward(game.User, 1, game.Design(1)), game.User.Coins);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_building_opens_its_screen_unless_it_runs_during_the_tutorial(bool isRunning, bool isPastTutorial, bool opens)
    {
        using var game = WithLevels([1, 1]);
        if (isRunning)
        {
            game.Await(game.Resolve<IUserService>().StartGenerator(game.Design(2)));
        }

        if (!isPastTutorial)
        {
            // Taking this one trigger away puts the player back into the tutorial, where a running
            // building must not open.
            game.User.CompletedTriggers =
                [.. game.User.CompletedTriggers.Except([TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER])];
        }

        game.Tap(BuildingPoint(2));

        Assert.IsType(opens ? typeof(GeneratorState) : typeof(GameState), game.TopState);
        if (opens)
        {
            // The screen gets its operation through this static holder, so it has to be the same
            // object and not merely an equal one.
            Assert.Same(game.Design(2), DataHandler<SharedGenerator>.GetData());
        }
    }

    [Fact]
    public void The_badge_shows_exactly_while_an_upgrade_can_be_paid()
    {
        using var game = WithLevels([5]);
        game.User.Coins = GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(5, game.Design(1)) - 1;
        game.Step();
        Assert.False(IsShown("UpgradeBadge"));

        game.User.Coins++;
        game.Step();
        Assert.True(IsShown("UpgradeBadge"));
    }

    [Fact]
    public void A_node_shows_the_reward_and_the_badge_of_the_moment_through_changes_that_send_no_signal()
    {
        using var game = WithLevels([9]);
        var generator = game.Design(1);
        var entry = game.User.GetUserGenerator(generator.Id);
        var owned = new UserManager { SharedManagerId = "manager_generator_1" };
        // Applied in turn, each on top of those before, and the first does nothing so as to give a
        // starting point. The manager is added and then raised through the same object. Near the
        // end the coins reach the exact upgrade cost, which lights the badge, and then fall one
        // below it, which puts it out.
        Action[] changes =
        [
            () => { },
            () => game.User.UserManagers = [.. game.User.UserManagers, owned],
            () => owned.Level = 3,
            () => entry.Level = 10,
            () => game.Resolve<BoostService>().ActivateBoost(OfferedBoosts.GENERATOR_AD),
            () => game.Machine.Clock.Advance(TimeSpan.FromHours(1)),
            () => game.User.Coins = GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(10, generator),
            () => game.User.Coins--,
            () => generator.BaseRewards[0].Amount *= 2,
        ];
        List<(string Reward, bool Badge)> shown = [];

        foreach (var change in changes)
        {
            change();
            game.Step();
            var reward = GeneratorUtility.GetGeneratorSoftCurrencyReward(game.User, entry.Level, generator);
            // Worked out afresh after the change, so a reward or badge that the node had kept from
            // earlier would differ from it.
            var expected = (FormatUtility.TruncateValue(reward), GeneratorUtility.CanUpgradeGenerator(game.User, generator));
            var node = Control(1).GetComponentInParent<WithRewardsGeneratorStateHandler>()!;
            shown.Add((node.CurrencyAmountText.Text, node.UpgradeBadge.IsActive));
            Assert.Equal(expected, shown[^1]);
        }

        // Each change shows, or a figure kept from before it could not be told from one worked out again.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void A_running_bar_follows_a_manager_hired_to_shorten_the_cycle()
    {
        using var game = WithLevels([1, 1, 1]);
        var generator = game.Design(3);
        game.Await(game.Resolve<IUserService>().StartGenerator(generator));
        game.Step(generator.BaseCooldownSeconds / 2);
        var before = Bar().FillAmount;

        game.User.UserManagers = [.. game.User.UserManagers, new UserManager { SharedManagerId = "manager_rat" }];
        // No time passes in this step, so the fall of the bar comes from the new manager alone.
        game.Step(0);

        Assert.Equal(game.Resolve<GeneratorService>().GetGeneratorCooldownNormalized(generator), Bar().FillAmount, 0.001);
        Assert.True(Bar().FillAmount < before - 0.02);

        // Found again at each call, so that it is the bar of the control shown at that moment.
        Image Bar() => Control(3).GetComponentInParent<CooldownGeneratorStateHandler>()!.FillImage;
    }

    [Fact]
    public void Buildings_start_in_the_look_of_their_level_and_grow_no_further_than_the_last()
    {
        // The levels lie on both sides of a border: 24 still has Stage 1 and 25 has Stage 2, while
        // 0 is not built and 50 has the last look.
        using var game = WithLevels([0, 24, 25, 50]);
        Assert.Equal(["Stage 0", "Stage 1", "Stage 2", "Stage 3"], Enumerable.Range(1, 4).Select(number => Stage(number).Name));

        var art = game.Resolve<GameMap>().GetGeneratorAssetHandler(game.Design(3));
        art.PlayAnimation(game.Design(3));
        // Operation 3 starts in Stage 2, so the first call brings the last look and the second
        // finds none after it.
        art.PlayAnimation(game.Design(3));
        game.Run(0.4);

        // Stage picks the last active look, which would hide an older one left on under it; Single
        // proves that only one is active.
        Assert.Equal("Stage 3", Stage(3).Parent!.Children.Single(look => look.IsActive).Name);
        Assert.NotEqual(0, art.UpgradeParticles.ParticleCount);
    }

    [Fact]
    public void Each_guide_finds_its_element_on_the_right_node()
    {
        (string Id, int Node)[] expected =
        [
            ("FIRST_GENERATOR_BUILD_BUTTON", 1), ("SECOND_GENERATOR_BUILD_BUTTON", 2), ("FIRST_GENERATOR_OPEN_BUTTON", 1),
            ("GENERATOR_COOLDOWN", 1), ("GENERATOR_CLAIM_BUTTON", 1),
        ];
        using var game = WithLevels([0, 1]);

        Assert.All(expected, guide =>
        {
            // An element is found even when its control is not on show: operation 1 is not built
            // here, yet its cooldown and claim elements must lead to its node. One without a
            // Generator above it gives null and fails.
            var found = NarrativeGuideElement.Elements.First(element => element.Id == guide.Id);
            Assert.Same(Node(guide.Node), found.GetComponentInParent<Generator>()?.SceneObject);
        });
    }

    /// <summary>
    /// Only the labels of the control now on show, in the order of the scene, so the same call
    /// gives a level, a price or a reward as the state changes.
    /// </summary>
    private static IEnumerable<string> TextsOf(int number) =>
        Control(number).GetComponentsInChildren<Label>().Select(label => label.Text);
}
