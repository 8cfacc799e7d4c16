/*
 * Drives a simulated game through tutorial guides, which point at one element and then hand over
 * to a dialogue. One test lets a completed trigger bring its guide; the others build one with the
 * Guide helper. They then press, hide, delay or cut short, and compare the route, which lists the
 * open states from the bottom up. WaitForGuide comes before any reading of the target, because the
 * map may still be scrolling. xUnit makes a new instance for each case, so the game field is never
 * shared between cases.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.TriggerService;
using Game.View.ViewComponents;
using Halvix.Engine;
using Halvix.Engine.UI;
using Halvix.RoutedStates;
using Tessarine.Driver;
using Tessarine.Models.Narrative;
using Tessarine.Tests.Scenes.Map;

namespace Tessarine.Tests.Scenes.Tutorial;

public sealed class GuideTests : IDisposable
{
    private const string START = "FIRST_GENERATOR_OPEN_BUTTON";

    private static readonly Vector2 OpenSea = new(20, 400);

    /// <summary>
    /// Starts on the map with the first generator at level 1. The automation trigger of that
    /// generator is appended to those already completed, not put in their place.
    /// </summary>
    private readonly GameDriver game = GameDriver.AtMap(
        user =>
        {
            user.UserGenerators[0].Level = 1;
            user.CompletedTriggers = [.. user.CompletedTriggers, "GeneratorAutomationTutorialgenerator_1"];
        },
        level: 4);

    /// <summary>
    /// Read from the game's own clock, so that a deadline built from it is on the same time scale
    /// as the game under test.
    /// </summary>
    private DateTime Now => game.Machine.Clock.GetUtcNow().UtcDateTime;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_guide_scrolls_to_its_button_and_lets_nothing_else_be_pressed()
    {
        // The map is moved before the guide opens, and the button's point is read only after
        // WaitForGuide; a point taken earlier would be stale once the map has scrolled.
        MapPlay.Scroller.SetScrollPosition(1);
        Guide(START);
        var button = GameDriver.PointOf(game.WaitForGuide()!);

        game.Tap(GameDriver.PointOf(GameDriver.FindAll("SettingsButton").Single()));
        // The drag starts on the guided button itself, so neither a press elsewhere nor a swipe
        // that begins on the target may end the guide.
        game.Drag(button, button - new Vector2(0, 300));
        game.Run(2);
        Assert.IsType<NarrativeGuideState>(game.TopState);

        game.Tap(button);
        game.Step();
        // One press does two things: it opens the generator screen as the button normally would,
        // and it puts the dialogue on top of that screen.
        Assert.Equal([.. Routes.GeneratorState, typeof(NarrativeState)], game.Route);

        game.Tap("NextPage");
        game.Tap("Close");
        // Opening the screen a second time shows that the button is back to normal: the route ends
        // at the generator, with no guide or dialogue above it.
        game.Tap("Start");
        game.Run(1);
        Assert.Equal(Routes.GeneratorState, game.Route);
    }

    [Fact]
    public void A_skippable_guide_ends_at_any_press_once_it_points_and_gives_the_button_back()
    {
        MapPlay.Scroller.SetScrollPosition(1);
        Guide(START, guide => guide.CanSkip = true);
        // This press comes before the guide points, so it must not count as a skip; the guide
        // still has to appear afterwards.
        game.Tap(OpenSea);
        Assert.NotNull(game.WaitForGuide());

        game.Tap(OpenSea);
        game.Tap("NextPage");
        // The skipping press landed away from the button, so the generator screen must not have
        // opened: once the dialogue is dismissed only the map is left.
        Assert.Equal(Routes.GameState, game.Route);

        game.Tap("Start");
        game.Run(1);
        Assert.Equal(Routes.GeneratorState, game.Route);
    }

    [Theory]
    [InlineData("NO_SUCH_ELEMENT", false)]
    [InlineData("COMPANY_PHONE_BUTTON", false)]
    [InlineData("GENERATOR_COOLDOWN", true)]
    [InlineData("TASKS_AREA", true)]
    public void A_guide_with_nothing_to_point_at_or_no_time_left_goes_straight_on(string id, bool isOverdue)
    {
        // The first two cases have UseCooldown off, so their past CooldownTime has no say and the
        // lack of a target alone must end the guide. The last two have a deadline one second gone,
        // which must end it within the 0.1 seconds that follow.
        Guide(id, guide => guide.Cooldown = new() { UseCooldown = isOverdue, CooldownTime = Now.AddSeconds(-1) });
        game.Run(0.1);

        Assert.IsType<NarrativeState>(game.TopState);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("UnlockGeneratorBoost", "GENERATOR_BOOST_BUTTON", "shop")]
    [InlineData("UnlockCompanyPhone", "COMPANY_PHONE_BUTTON", "operation")]
    public void A_guide_that_falls_due_behind_a_screen_waits_for_it_to_close_and_then_points(
        string trigger, string id, string screen)
    {
        if (screen == "shop")
        {
            game.Resolve<PushStateCommand>().Execute(typeof(ShopState)).Forget();
        }
        else
        {
            game.Tap("Start");
        }

        // The type of the covering screen is kept so that one assertion serves both cases: two
        // seconds after the trigger the same screen must still be on top.
        var covering = game.TopState.GetType();
        game.Resolve<TriggerService>().CompleteTrigger(trigger);
        game.FollowTutorial();
        game.Run(2);
        Assert.Equal(covering, game.TopState.GetType());

        game.Tap("Close");
        game.Run(1);
        Assert.Equal(id, TutorialPlayer.GuidedElement?.Id);
        Assert.Equal([.. Routes.GameState, typeof(NarrativeGuideState)], game.Route);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("carried off")]
    public void A_guide_steps_aside_while_its_button_cannot_be_pressed_and_points_again_once_it_can(string fate)
    {
        Guide("COLLECTION_BUTTON");
        var button = game.WaitForGuide()!.RequireComponent<Button>();
        var place = button.Transform.Position;
        (Action Befall, Action Mend) change = fate switch
        {
            "hidden" => (() => button.Hidden(), () => button.SceneObject.SetActive(true)),
            "disabled" => (() => button.Enabled = false, () => button.Enabled = true),
            _ => (() => button.At(-500, 0), () => button.Transform.Position = place),
        };

        change.Befall();
        game.Run(1.5);
        Assert.Equal(Routes.GameState, game.Route);
        // Opening and closing the settings shows that input is free while the guide has stepped
        // aside; a guide that still held the screen would swallow these presses.
        game.Tap("SettingsButton");
        game.Tap("Close");

        change.Mend();
        game.Run(0.5);
        Assert.Equal("COLLECTION_BUTTON", TutorialPlayer.GuidedElement?.Id);
        game.FollowTutorial();
        Assert.IsType<ManagerCollectionState>(game.TopState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_guide_whose_button_is_destroyed_goes_on_to_its_dialogue()
    {
        Guide("COLLECTION_BUTTON");
        // Unlike a hidden or disabled button, a destroyed one cannot return, so waiting for it
        // would hold up the tutorial for ever.
        game.WaitForGuide()!.SceneObject.Destroy();
        game.Run(1.5);

        Assert.IsType<NarrativeState>(game.TopState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_switch_and_the_minigame_end_their_guides_and_take_the_press()
    {
        game.Tap("Start");
        Guide("GENERATOR_MINIGAME_AREA");
        game.WaitForGuide();
        // The static flag has to be off while the minigame is the target, or the press would not
        // reach it; for the switch below it has to be on.
        Assert.False(NarrativeGuideOverlayViewComponent.BlockMinigameInput);
        game.Tap("GENERATOR_MINIGAME_AREA");
        // Dismisses the first guide's dialogue before the second guide is started on the same
        // screen.
        game.Tap("NextPage");

        Guide("GENERATOR_AUTOMATION");
        game.WaitForGuide();
        Assert.True(NarrativeGuideOverlayViewComponent.BlockMinigameInput);
        game.FollowTutorial();

        Assert.True(game.User.UserGenerators[0].IsAutomated);
        Assert.Equal(Routes.GeneratorState, game.Route);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    public void A_timed_guide_ends_after_its_time_whatever_is_pressed_or_the_clock_does(int clockChange)
    {
        Guide(START, guide => guide.Cooldown = new() { UseCooldown = true, CooldownTime = Now.AddSeconds(3) });
        game.Tap(GameDriver.PointOf(game.WaitForGuide()!));
        // The clock is changed after the deadline was set. With -3600 a guide that compared the
        // deadline with the adjusted clock would stay for another hour; it must instead be there
        // after 2 seconds and gone after 3.1.
        game.Machine.Clock.AdjustTime(game.Machine.Clock.GetUtcNow().AddSeconds(clockChange));

        game.Run(2);
        Assert.Equal([.. Routes.GameState, typeof(NarrativeGuideState)], game.Route);
        game.Run(1.1);
        Assert.IsType<NarrativeState>(game.TopState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    [InlineData(1)]
    public void A_guide_cut_short_by_a_route_change_leaves_the_next_one_alone(double seconds)
    {
        MapPlay.Scroller.SetScrollPosition(1);
        Guide(START, guide => guide.Cooldown = new() { UseCooldown = true, CooldownTime = Now.AddSeconds(2) });
        // The three lengths cut the first guide off at different moments: at once, shortly after
        // it opens, and a full second in.
        game.Run(seconds);

        game.Resolve<StateManager>().SetRoute(Routes.GameState).Forget();
        Guide("COLLECTION_BUTTON");
        // Three seconds go past the first guide's two-second deadline, so a timer left over from
        // it would end the second guide here.
        game.Run(3);
        Assert.Equal("COLLECTION_BUTTON", TutorialPlayer.GuidedElement?.Id);

        game.FollowTutorial();
        Assert.IsType<ManagerCollectionState>(game.TopState);
        // Scrolling must be possible again, although the guide that was cut short never reached
        // its normal end.
        Assert.True(MapPlay.Scroller.ScrollArea.Vertical);
    }

    [Fact]
    public void A_guide_cut_back_to_the_map_points_again_on_its_screen_and_leads_to_its_dialogue_once()
    {
        game.Tap("Start");
        Guide("UPGRADE_GENERATOR_BUTTON");
        game.WaitForGuide();

        // Removes the generator screen together with the guide above it. The guide's target is on
        // that screen, so nothing may point while only the map is shown.
        game.Await(game.Resolve<PopStatesUntilCommand>().Execute(typeof(GameState)));
        game.Run(1);
        Assert.Equal(Routes.GameState, game.Route);

        game.Tap("Start");
        game.Run(1);
        Assert.Equal("UPGRADE_GENERATOR_BUTTON", TutorialPlayer.GuidedElement?.Id);
        game.Tap("UPGRADE_GENERATOR_BUTTON");
        game.Tap("NextPage");
        game.Run(1);
        // A single NextPage has to be enough: a guide restarted twice would leave a second
        // dialogue on the route.
        Assert.Equal(Routes.GeneratorState, game.Route);
    }

    [Theory]
    [InlineData("TASKS_AREA")]
    [InlineData("COLLECTION_BUTTON")]
    [InlineData(START)]
    public void The_hand_stays_on_the_screen_and_off_its_target(string id)
    {
        Guide(id);
        var target = game.WaitForGuide()!;
        // The target's area, centred on its point. The hand must stay outside it, yet touch it
        // once grown by 40, so the gap between them stays under 40 units.
        var lit = Rect.Around(GameDriver.PointOf(target), target.Transform.Size);
        var screen = new Rect(default, Screen.Size);

        // The check is repeated over 60 frames because the hand may move; the step sits in the
        // loop header, so the first check is made before any step.
        for (var frame = 0; frame < 60; frame++, game.Step())
        {
            var hand = GameDriver.FindAll("Hand").Single().Children[0].Transform.WorldRect;
            Assert.True(screen.Contains(hand.Min) && screen.Contains(hand.Max));
            Assert.False(hand.Overlaps(lit));
            Assert.True(hand.Inflate(40).Overlaps(lit));
        }
    }

    /// <summary>
    /// Opens a guide for the given element with an empty dialogue to follow. The adjust callback
    /// runs before the command, so settings such as CanSkip and Cooldown are in place when the
    /// guide starts. It does not wait for the guide to point; callers use WaitForGuide or Run for
    /// that.
    /// </summary>
    private void Guide(string id, Action<NarrativeGuideSequence>? adjust = null)
    {
        var guide = new NarrativeGuideSequence { GuideElementId = id, FollowingNarrativeSequence = new() };
        adjust?.Invoke(guide);
        game.Resolve<OpenNarrativeGuideCommand>().Execute(guide);
    }
}
