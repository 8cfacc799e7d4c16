/*
 * Plays the tutorial through a complete game run by GameDriver and checks which dialogues, guides
 * and cards the player meets. A test changes the player's records or acts through services,
 * commands, taps and keys, then calls Hear, which closes the waiting dialogues and returns a
 * one-line summary of each. Steps supplies the page counts and guide ids for that line by
 * following the links between dialogue and guide. Hear uses up what it reports, so a second call
 * returns only dialogues opened since.
 */
using Game.Commands;
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Game.Services.TriggerService;
using Game.Services.UserService;
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.RoutedStates;
using Tessarine.Driver;
using Tessarine.Driver.Economy;
using Tessarine.Models.Narrative;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Tests.Scenes;

namespace Tessarine.Tests.Rules.SignalListeners;

public sealed class TutorialTests
{
    [Fact]
    public void The_first_three_runs_are_guided_from_the_empty_lot_to_the_tasks()
    {
        using var game = GameDriver.NewPlayer();
        var users = game.Resolve<IUserService>();
        var shack = World(game)[0];
        Assert.Equal(["boss1: 4 > FIRST_GENERATOR_BUILD_BUTTON"], Hear(game));

        game.Await(users.AddGenerator(shack));
        Assert.Equal(["boss1: 1 > FIRST_GENERATOR_OPEN_BUTTON"], Hear(game));

        game.Resolve<OpenGeneratorCommand>().Execute(shack);
        Assert.Equal(["phishing: 5 > GENERATOR_MINIGAME_AREA"], Hear(game));

        // Ends in a separator because the guide that follows differs by run: the first leads
        // straight back to the minigame, the second goes past the upgrade button first.
        const string WAIT_AND_COLLECT =
            "phishing: 1 > GENERATOR_COOLDOWN > 1 > GENERATOR_CLAIM_BUTTON > 1 > FIRST_GENERATOR_OPEN_BUTTON > 1 > ";
        game.Await(users.StartGenerator(shack));
        // Read before Hear closes the dialogue. The guide's wait has to end at the very moment the
        // generator's own cooldown does.
        var wait = DataHandler<NarrativeSequence>.GetData().FollowingGuideSequence!.Cooldown;
        Assert.Equal((true, game.User.GetUserGenerator(shack.Id).CooldownReset), (wait.UseCooldown, wait.CooldownTime));
        Assert.Equal([WAIT_AND_COLLECT + "GENERATOR_MINIGAME_AREA"], Hear(game));

        game.Await(users.ClaimGeneratorReward(shack));
        game.Await(users.StartGenerator(shack));
        Assert.Equal([WAIT_AND_COLLECT + "UPGRADE_GENERATOR_BUTTON > 1 > GENERATOR_MINIGAME_AREA"], Hear(game));

        game.Await(users.StartGenerator(shack));
        Assert.Equal(["phishing: 2 > TASKS_AREA?"], Hear(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_leap_over_many_levels_hires_their_crew_and_introduces_each_feature_in_turn()
    {
        using var game = GameDriver.AtMap();

        // One payment crosses many levels at once, so several dialogues queue up. Hear must find
        // them one after another in this order, and the managers must be hired in the order of the
        // generators.
        game.Await(game.Resolve<IUserService>().AddCurrency(SampleDesign.Xp(1_000_000)));

        Assert.Equal(
            ["boss1: 3 > COLLECTION_BUTTON", "boss1: 3 > GENERATOR_BOOST_BUTTON", "boss1: 3 > COMPANY_PHONE_BUTTON"], Hear(game));
        Assert.Equal(World(game).Select(it => $"manager_{it.Id}"), game.User.UserManagers.Select(it => it.SharedManagerId));
    }

    [Fact]
    public void Every_later_generators_manager_introduces_it_and_then_offers_to_run_it()
    {
        // The largest possible balance keeps the price of a generator from deciding the outcome.
        using var game = GameDriver.AtMap(user => user.Currencies[0].Amount = long.MaxValue, level: 25);
        var crew = game.Resolve<ISharedService>().GetSharedManagers();

        // The first generator is left out because the guided opening has its own test.
        foreach (var generator in World(game)[1..])
        {
            // Takes the part of the sprite name after the last underscore, the same cut that Hear
            // makes, so the two names can be compared.
            var narrator = crew.FindManager($"manager_{generator.Id}")!.Sprite.Split('_')[^1];
            game.Await(game.Resolve<IUserService>().AddGenerator(generator));
            Assert.Equal([$"{narrator}: 3"], Hear(game));

            game.Resolve<OpenGeneratorCommand>().Execute(generator);
            Assert.Equal([$"{narrator}: 2 > GENERATOR_AUTOMATION"], Hear(game));
        }
    }

    [Theory]
    [InlineData("LastGeneratorStartedThirdTime", "caught: 5")]
    [InlineData("UpgradeNarrative2Generator3", "shop: 2")]
    [InlineData("UpgradeNarrative3Generator3", "")]
    [InlineData("UpgradeNarrative1Generator0", "")]
    [InlineData("UpgradeNarrativeXGeneratorY", "")]
    [InlineData("UpgradeNarrative", "")]
    [InlineData("UpgradeInterstitial#PHISHING", "")]
    [InlineData("UpgradeInterstitial#any#NO_SUCH_CARD", "")]
    [InlineData("ManagerUnlock:nobody", "")]
    public void A_trigger_opens_the_dialogue_it_names_and_a_malformed_one_nothing(string trigger, string expected)
    {
        using var game = GameDriver.AtMap();

        game.Resolve<TriggerService>().CompleteTrigger(trigger);
        // Gives a delayed dialogue time to open, since Hear by itself waits only 0.1 before it
        // gives up.
        game.Run(2.5);

        // Joining the list turns silence into an empty string, and an unexpected second dialogue
        // would also spoil the match.
        Assert.Equal(expected, string.Concat(Hear(game)));
        Assert.IsType<GameState>(game.TopState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_interstitial_leaves_the_generator_screen_for_the_card_it_names()
    {
        using var game = GameDriver.AtMap(user => user.UserGenerators[0].Level = 1);
        game.Resolve<OpenGeneratorCommand>().Execute(World(game)[0]);

        game.Resolve<TriggerService>().CompleteTrigger("UpgradeInterstitial#PHISHING#ROMANCE_TIP");

        // The generator screen must be gone from the route: the card lies directly on the map. The
        // last part of the trigger, ROMANCE_TIP, selects the card.
        Assert.Equal([.. Routes.GameState, typeof(RewardedTeachingCardState)], game.Route);
        Assert.Equal("TEACHING_CARDS/ROMANCE_TIP_TITLE", DataHandler<RewardedTeachingCardData>.GetData().TitleLocalizationKey);
    }

    [Fact]
    public void An_upgrade_that_earns_a_card_and_a_dialogue_shows_the_card_and_then_the_dialogue()
    {
        // The first generator stands one upgrade short of level 25 with ample coins. Upgrade
        // triggers are taken out of the completed list so that this upgrade can set them off.
        using var game = GameDriver.AtMap(user =>
        {
            user.UserGenerators[0].Level = 24;
            user.Coins = 1_000_000_000;
            user.CompletedTriggers = [.. user.CompletedTriggers.Where(trigger => !trigger.StartsWith("Upgrade", StringComparison.Ordinal))];
        });
        game.Resolve<OpenGeneratorCommand>().Execute(World(game)[0]);
        game.Run(1);

        game.Tap("Upgrade");
        game.Run(3);

        // Matching the whole route proves that the dialogue hasn't opened over the card. It may
        // come only after the card has been read.
        Assert.Equal([.. Routes.GameState, typeof(RewardedTeachingCardState)], game.Route);
        Assert.Equal("TEACHING_CARDS/PHISHING_TIP_TITLE", DataHandler<RewardedTeachingCardData>.GetData().TitleLocalizationKey);
        game.ReadCardToItsEnd();
        Assert.Equal(["phishing: 2"], Hear(game));
    }

    [Theory]
    [InlineData(true, "phishing: 2")]
    [InlineData(false, "")]
    public void Space_plays_an_upgrade_narrative_only_in_a_development_build(bool isDevelopmentBuild, string expected)
    {
        // Declared before the game because using variables are disposed in reverse order, so the
        // machine outlives the game that runs on it.
        using var machine = new TestMachine { IsDevelopmentBuild = isDevelopmentBuild };
        using var game = GameDriver.AtMap(machine: machine);

        game.PressKey(Key.Space);
        game.Run(2.5);

        Assert.Equal(expected, string.Concat(Hear(game)));
    }

    [Fact]
    public void A_dialogue_set_off_by_the_pay_for_time_away_waits_for_the_welcome_back()
    {
        using var game = GameDriver.AtMap(user => user.UserGenerators[0].Level = 1, level: 4);
        // The prepared player already has this trigger. Without taking it out, the pay for the
        // time away could not complete it anew.
        game.User.CompletedTriggers = [.. game.User.CompletedTriggers.Where(trigger => trigger != "Generator2ReadyToBuild")];
        // Automation lets the generator earn during the hour away, which pays for the second
        // generator.
        game.Await(game.Resolve<IUserService>().SetGeneratorAutomated(World(game)[0]));
        game.Step();

        game.Restart(away: TimeSpan.FromHours(1));
        game.Step();

        Assert.Equal([.. Routes.GameState, typeof(WelcomeBackState)], game.Route);
        game.Await(game.Resolve<PopStateCommand>().Execute());
        Assert.Equal(["phishing: 1 > SECOND_GENERATOR_BUILD_BUTTON?"], Hear(game));
    }

    /// <summary>
    /// Order matters to callers: index 0 is the generator the guided opening builds, and tests pair
    /// it with UserGenerators[0].
    /// </summary>
    private static SharedGenerator[] World(GameDriver game) => game.Resolve<ISharedService>().GetSharedWorld().Generators;

    /// <summary>Closes the waiting dialogues and sums up each: narrator, page counts and guides ("?" if skippable).</summary>
    private static List<string> Hear(GameDriver game)
    {
        List<string> scripts = [];
        // Runs the game briefly before each look, so that a dialogue queued behind the one just
        // closed can open. Closing sets the map route, so after any dialogue the game is left on
        // the map, whichever screen was open before.
        for (game.Run(0.1); game.TopState is NarrativeState; game.Run(0.1))
        {
            var opening = DataHandler<NarrativeSequence>.GetData();
            scripts.Add($"{opening.NarratorSprite.Split('_')[^1]}: {string.Join(" > ", Steps(opening))}");
            game.Await(game.Resolve<StateManager>().SetRoute(Routes.GameState));
        }

        return scripts;
    }

    private static IEnumerable<string> Steps(NarrativeSequence opening)
    {
        // Follows dialogue, guide, next dialogue until either link is null. The chain is read from
        // the data without being played, so one opening dialogue yields its entire script.
        for (var dialogue = opening; dialogue is not null; dialogue = dialogue.FollowingGuideSequence?.FollowingNarrativeSequence)
        {
            // Counts only keys that have a text, so a page whose text is missing lowers the number
            // and fails the test.
            yield return $"{dialogue.NarrativeLocalizationKeys.Count(key => Languages.TryGet(key, out _))}";
            if (dialogue.FollowingGuideSequence is { } guide)
            {
                yield return guide.GuideElementId + (guide.CanSkip ? "?" : "");
            }
        }
    }
}
