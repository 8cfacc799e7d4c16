/*
 * Checks the generator screen around the minigame: the reward bar, buying upgrades, the cooldown
 * and the automation switch. The tests write levels, coins or cooldowns straight into the models,
 * open the first generator's screen and press its buttons. Results are read back from the user
 * data, the status view and the played sounds.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Signals;
using Game.Utility;
using Game.View.ViewComponents;
using Halvix.Engine;
using Tessarine.Driver;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class GeneratorScreenTests : GeneratorScreenTest
{
    private static GeneratorStatusViewComponent Status => SceneManager.FindFirst<GeneratorStatusViewComponent>()!;

    private static Vector2 UpgradeButton => GameDriver.PointOf(GameDriver.FindAll("Upgrade").Single());

    private int Level => EntryOf(Generators[0]).Level;

    /// <summary>
    /// Reads and writes the "soft" amount of the current user directly, so a test can set an exact
    /// purse without earning it.
    /// </summary>
    private long Coins
    {
        get => Play.User.Currencies.Single(currency => currency.Id == "soft").Amount;
        set => CurrencyUtility.SetCurrencyAmountToCurrencyArray(Play.User.Currencies, "soft", value);
    }

    /// <summary>
    /// The fill is the share of the way from the last step to the next. At level 14, between 10 and
    /// 25, that is 4/15, and one more level would make 5/15. Before the first step it counts from
    /// 0, so level 9 gives 9/10, and past the last step both fills are full.
    /// </summary>
    [Theory]
    [InlineData(9, "Level 10", 9 / 10f, 1)]
    [InlineData(14, "Level 25", 4 / 15f, 5 / 15f)]
    [InlineData(25, "Top bonus reached", 1, 1)]
    public void The_bar_shows_the_way_to_the_next_reward_step(int level, string text, float fill, float nextFill)
    {
        Generators[0].RewardMultipliers = [new() { MinLevel = 10, Multiplier = 2 }, new() { MinLevel = 25, Multiplier = 2 }];
        EntryOf(Generators[0]).Level = level;
        OpenFromMap(Generators[0]);

        Assert.Equal(text, Status.NextBonusMultiplierLevelText.Text);
        Assert.Equal((fill, nextFill), (Status.LevelCurrentFillImage.FillAmount, Status.LevelNextFillImage.FillAmount));
    }

    [Fact]
    public void The_price_shown_is_the_price_charged_and_only_a_purchase_sounds_like_one()
    {
        // The purse holds exactly one upgrade, so the first tap buys it and the second is refused
        // with the cancel sound.
        var before = Coins = PriceAt(1);
        OpenFromMap(Generators[0]);
        var shown = Status.UpgradeAvailableCostText.Text;

        Play.Tap("Upgrade");
        Play.Tap("Upgrade");

        Assert.Equal(2, Level);
        Assert.Equal(FormatUtility.TruncateValue(before - Coins), shown);
        Assert.Equal(["upgrade", "button_cancel"], Play.PlayedClips.TakeLast(2));
        Assert.True(Status.UpgradeUnavailableCostText.IsLive);
    }

    [Fact]
    public void Holding_the_upgrade_button_buys_until_the_coins_run_out()
    {
        // Pays for the steps from levels 1, 2 and 3 and nothing more, so holding must end at level
        // 4 with an empty purse. The hold ends without the refusal sound that a tap without enough
        // coins makes.
        Coins = Enumerable.Range(1, 3).Sum(PriceAt);
        OpenFromMap(Generators[0]);

        Play.Press(UpgradeButton);
        Play.Run(3);
        Play.Release();

        Assert.Equal((4, 0), (Level, Coins));
        Assert.DoesNotContain("button_cancel", Play.PlayedClips);
    }

    /// <summary>
    /// A short press and a three-second hold must both give level 2, although holding normally goes
    /// on buying. The guide must be gone afterwards.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Under_a_guide_one_press_upgrades_once_however_long_it_is(double seconds)
    {
        Coins = 1000;
        OpenFromMap(Generators[0]);
        ShowGuide("UPGRADE_GENERATOR_BUTTON");

        Play.Press(UpgradeButton);
        Play.Run(seconds);
        Play.Release();
        Play.Step();

        Assert.Equal(2, Level);
        Assert.IsType<GeneratorState>(Play.TopState);
    }

    [Fact]
    public void A_running_generator_counts_down_and_is_then_claimed_on_the_map()
    {
        // Starting from nothing makes the final amount equal to the claimed reward.
        Coins = 0;
        Generators[0].BaseCooldownSeconds = 4;
        Play.Resolve<StartGeneratorCommand>().Execute(Generators[0]);
        Request(Generators[0]);
        var time = SceneManager.FindFirst<GeneratorCooldownViewComponent>()!.CooldownText;

        Play.Run(1.5);
        // After 1.5 of 4 seconds, 2.5 remain and are shown rounded up to 3. Three seconds later
        // the cooldown is over and its text must be gone.
        Assert.Equal("00:00:03", time.Text);
        Play.Run(3);
        Assert.False(time.IsLive);

        Play.Tap("Claim");
        Assert.IsType<GameState>(Play.TopState);
        Assert.Equal(Generators[0].BaseRewards[0].Amount, Coins);
    }

    [Fact]
    public void The_automation_switch_says_when_it_unlocks_and_works_once_the_manager_has_come()
    {
        OpenFromMap(Generators[0]);
        Play.Tap("AutomationSwitch");
        // Without the manager the tap changes nothing and shows the unlock level instead.
        Assert.False(EntryOf(Generators[0]).IsAutomated);
        Assert.Contains(Play.VisibleTexts, text => text.StartsWith("Unlocks at level ", StringComparison.Ordinal));

        var tutorial = TriggerUtility.GetGeneratorAutomationTutorialTrigger(Generators[0]);
        // The switch is tried again with both the tutorial trigger and the manager in place. They
        // are written straight into the user, so the signal has to be raised by hand for the
        // screen to notice.
        Play.User.CompletedTriggers = [.. Play.User.CompletedTriggers, tutorial];
        Play.User.UserManagers = [new() { SharedManagerId = "manager_generator_1" }];
        Play.Resolve<OnUserChangedSignal>().Trigger(Play.User);
        Play.Tap("AutomationSwitch");
        Assert.True(EntryOf(Generators[0]).IsAutomated);

        Play.Tap("AutomationSwitch");
        Assert.False(EntryOf(Generators[0]).IsAutomated);
        Assert.Empty(GameDriver.FindAll("DebugAutomation"));
    }

    /// <summary>
    /// The price of going from the given level to the next one.
    /// </summary>
    private long PriceAt(int level) => GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(level, Generators[0]);
}
