/*
 * Plays the whole game from first start to ending and compares what the player was told with what
 * the content promises. PointerPlaythrough makes the visits while an Onlooker, hooked around each
 * frame, gathers pages, guides, teaching cards and faults. The visits go on until the story's
 * goals are met or the limit is reached. The collected lists are then compared with the shipped
 * texts, the design data and Guides.
 */
using Game.RoutedStates.States;
using Game.Services.SharedService;
using Tessarine.Driver;
using Tessarine.Driver.Pacing;
using Tessarine.Tests.Content;

namespace Tessarine.Tests.Scenes.Story;

public sealed class WholeGameTests
{
    private const string PAGE_PREFIX = "NARRATIVE/NARRATIVE_";
    private const int MOST_VISITS = 6 * Playthrough.VISITS_A_DAY;

    /// <summary>
    /// The guides expected over a whole game, repeats included. Both sides are sorted before
    /// comparing, so the number of times each one appears matters but the order does not.
    /// </summary>
    private static readonly string[] Guides =
    [
        "FIRST_GENERATOR_BUILD_BUTTON", "FIRST_GENERATOR_OPEN_BUTTON", "GENERATOR_MINIGAME_AREA",
        "GENERATOR_COOLDOWN", "GENERATOR_CLAIM_BUTTON", "FIRST_GENERATOR_OPEN_BUTTON", "GENERATOR_MINIGAME_AREA",
        "GENERATOR_COOLDOWN", "GENERATOR_CLAIM_BUTTON", "FIRST_GENERATOR_OPEN_BUTTON", "UPGRADE_GENERATOR_BUTTON",
        "GENERATOR_MINIGAME_AREA", "TASKS_AREA", "SECOND_GENERATOR_BUILD_BUTTON",
        "COLLECTION_BUTTON", "GENERATOR_BOOST_BUTTON", "COMPANY_PHONE_BUTTON", .. Enumerable.Repeat("GENERATOR_AUTOMATION", 9),
    ];

    [Fact]
    public void A_new_player_reaches_the_ending_with_the_pointer_alone_and_is_told_everything_once()
    {
        using var game = new GameDriver();
        // The onlooker is attached before the first tap, so that it misses nothing shown once
        // start-up is done.
        var onlooker = new Onlooker(game);
        var playthrough = new PointerPlaythrough(game);
        game.Tap("Confirm");
        game.Tap("Confirm");
        game.Tap("Confirm");
        game.FinishStartUp();
        var design = game.Resolve<ISharedService>();
        var upgradeTriggers = design.GetSharedGeneratorLevelTriggers().Triggers.Select(entry => entry.Trigger).ToList();
        var tips = design.GetSharedTeachingCards().Cards.Select(card => card.TitleLocalizationKey)
            .Where(title => title.Contains("_TIP", StringComparison.Ordinal));

        // The story is over when the triggers for generator levels are all completed and the last
        // generator is automated; either alone is not enough.
        while (upgradeTriggers.Except(game.User.CompletedTriggers).Any() || !game.User.UserGenerators[^1].IsAutomated)
        {
            Assert.True(playthrough.Visits < MOST_VISITS, "The story has not ended by day 6.");
            playthrough.Visit();
            // Checked after each visit, so that a failure stops the game close to its cause.
            Assert.Empty(game.Errors);
        }

        // Turns the texts around, from English page to short key: "NARRATIVE/NARRATIVE_GAME_END_5"
        // becomes "GAME_END_5". ToDictionary throws if two pages have the same text, since a page
        // seen on screen could then not be told apart.
        var keys = Shipped.Texts("en").Where(text => text.Key.StartsWith(PAGE_PREFIX, StringComparison.Ordinal))
            .ToDictionary(text => text.Value, text => text.Key[PAGE_PREFIX.Length..]);
        var pages = onlooker.Pages.ConvertAll(text => keys[text]);

        // The first manager's introduction gives way to the tutorial, which asks twice for a collection.
        var promised = keys.Values.Except(["INTRODUCE3_MANAGER_GENERATOR_1"]);
        // Each promised page must come up exactly once, apart from COLLECT_REWARDS, which is
        // appended to be expected a second time.
        Assert.Equal(promised.Append("COLLECT_REWARDS").Order(), pages.Order());
        Assert.True(pages.IndexOf("GAME_END_5") < pages.IndexOf("AUTOMATED_1_GENERATOR_9"), "The ending is given away.");
        Assert.Equal(Guides.Order(), onlooker.Guides.Order());
        Assert.Equal(tips.Order(), onlooker.Interstitials.Order());
        Assert.Empty(onlooker.Faults);
        Assert.IsType<GameState>(game.TopState);
    }
}
