/*
 * Checks how narrative dialogues appear, turn their pages and close, above all when the player
 * clicks too early or too often. Say opens a dialogue over the map, and View reads the one on
 * screen. Other tests complete a trigger and let the game bring up the dialogue itself. Many
 * checks depend on game time, which moves on as the driver runs frames.
 */
using System.Text.Json;
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.TriggerService;
using Game.Utility;
using Game.View;
using Game.View.Tooltip;
using Game.View.ViewComponents;
using Halvix.Engine;
using Tessarine.Driver;

namespace Tessarine.Tests.Scenes.Tutorial;

public sealed class DialogueTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtMap();

    private static NarrativeView View => SceneManager.FindFirst<NarrativeView>()!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_page_of_the_story_fits_and_a_click_anywhere_turns_it(string language)
    {
        var path = Path.Combine(game.Machine.ContentFolder, "localization", language, "story.json");
        var story = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        game.SetLanguage(language);
        // The whole story is said as one dialogue in the order of the file, so the page on screen
        // can be compared with the value at the same index below.
        Say([.. story.Keys]);

        foreach (var (index, page) in story.Values.Index())
        {
            Assert.Equal(page, View.NarrativeText.Text);
            Assert.Empty(game.OverflowingLabels);
            Assert.True(NarrativeGuideOverlayViewComponent.BlockMinigameInput);
            // A tap before the page is readable might not turn it, and the next round would then
            // find the old text.
            game.RunUntil(() => View.PageTurner.IsReadable);
            // Spreads the clicks over the screen: (0,0), then (97,211), then (194,422), wrapping
            // at the edges, so that no single button can be what turns the pages.
            game.Tap(new Vector2(index * 97 % Screen.WIDTH, index * 211 % Screen.HEIGHT));
        }

        Assert.IsType<GameState>(game.TopState);
        Assert.False(NarrativeGuideOverlayViewComponent.BlockMinigameInput);
    }

    [Fact]
    public void A_narrator_fades_in_once_even_when_clicked_away_half_way()
    {
        Say([]);
        game.RunUntil(() => View.NarratorImage.Sprite is not null);
        // Confirms that the tap comes during the first half of the fade; otherwise the test would
        // not cover an interrupted one.
        Assert.InRange(View.NarratorImage.Color.A, 0, 0.5f);
        game.Tap("NextPage");

        Say([]);
        // The second dialogue must show the narrator in full at once, although the first fade was
        // cut short.
        Assert.Equal(1, View.NarratorImage.Color.A);
    }

    [Fact]
    public void A_dialogue_that_cannot_be_skipped_fills_its_bar_and_stays()
    {
        Say(["HUD/WAIT"], canSkip: false);
        game.Run(3);
        game.Tap("NextPage");

        // After three seconds the bar is about half full, and the press has neither filled it nor
        // closed the dialogue.
        Assert.Equal(0.5f, View.FillImage.FillAmount, 0.02f);
        Assert.DoesNotContain("Click to continue", game.VisibleTexts);
    }

    [Fact]
    public void A_dialogue_waits_for_a_level_up_to_be_celebrated_and_loses_no_page_to_clicks_meanwhile()
    {
        Say(["HUD/WAIT"]);
        game.Resolve<TooltipManager>().OnLevelUp();
        game.Step();

        // The loop has no step of its own, because each tap moves the game's clock on. The text
        // must stay hidden for the whole 1.8 seconds of clicking.
        for (var end = Time.Now + 1.8; Time.Now < end;)
        {
            game.Tap(Screen.Size / 2);
            Assert.False(View.NarrativeText.IsLive);
        }

        game.Tap("NextPage");
        // The dialogue has one page, so a single press after the celebration ends it.
        Assert.IsType<GameState>(game.TopState);
    }

    [Fact]
    public void Clicks_that_go_on_after_a_great_upgrade_open_nothing_before_its_manager_has_spoken()
    {
        // The place is noted beforehand, so that the clicks keep landing on the same spot whatever
        // opens over it.
        var button = GameDriver.PointOf(GameDriver.FindAll("SettingsButton").Single());
        game.Resolve<TriggerService>().CompleteTrigger("UpgradeNarrative1Generator1");

        while (game.TopState is GameState)
        {
            game.Tap(button);
        }

        // Had a click opened the settings, another state would stand in the route between the map
        // and the narrative.
        Assert.Equal([typeof(GameState), typeof(NarrativeState)], game.Route[1..]);
        game.FollowTutorial();
        game.Tap("SettingsButton");
    }

    [Fact]
    public void The_ending_gives_each_page_its_moment_while_presses_stream_in_from_the_cannons()
    {
        List<(string Page, double From, double To)> shown = [];
        game.AroundFrame = frame =>
        {
            frame();
            if (game.TopState is NarrativeState && View.NarrativeText.IsLive)
            {
                // Extends the last entry while its page stays up and starts a new one when the
                // text changes. A page seen at 1.00, 1.05 and 1.10 gives one entry from 1.00 to
                // 1.10. A page that came back later would be listed again and upset the count of
                // five.
                shown = shown is [.., var last] && last.Page == View.NarrativeText.Text
                    ? [.. shown[..^1], last with { To = Time.Now }]
                    : [.. shown, (View.NarrativeText.Text, Time.Now, Time.Now)];
            }
        };
        game.Resolve<TriggerService>().CompleteTrigger(TriggerUtility.LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER);

        // Presses keep coming for ten seconds with short pauses, far faster than the 0.45 seconds
        // that each page must stay up.
        for (var end = Time.Now + 10; Time.Now < end; game.Run(0.05))
        {
            game.Tap(Screen.Size / 2);
        }

        Assert.Equal(5, shown.Count);
        Assert.All(shown, page => Assert.True(page.To - page.From >= 0.45, $"'{page.Page}' was up {page.To - page.From:0.00} s."));
        Assert.IsType<GameState>(game.TopState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_press_of_a_double_click_does_not_turn_the_page_that_the_first_brought(bool isNextDialogue)
    {
        // In both cases the first press brings up "HUD/WAIT": as the second page of the same
        // dialogue, or as the first page of the one that follows.
        Say(isNextDialogue ? ["HUD/CLICK_TO_CONTINUE"] : ["HUD/CLICK_TO_CONTINUE", "HUD/WAIT", "HUD/CLICK_TO_CONTINUE"]);
        Say(["HUD/WAIT", "HUD/CLICK_TO_CONTINUE"]);

        game.Tap("NextPage");
        game.RunUntil(() => game.TopState is NarrativeState && View.NarrativeText.IsLive);
        game.TapAgain();
        // Gives a wrongly accepted second press time to take effect before the page is checked.
        game.Run(1);
        Assert.Equal("Wait for the bar to fill", View.NarrativeText.Text);

        game.Tap("NextPage");
        Assert.Equal("Click to continue", View.NarrativeText.Text);
    }

    private void Say(string[] pages, bool canSkip = true) => game.Resolve<OpenNarrativeCommand>().Execute(
        new() { NarratorSprite = "img_FTUE_boss1", NarrativeLocalizationKeys = pages, CanSkip = canSkip });
}
