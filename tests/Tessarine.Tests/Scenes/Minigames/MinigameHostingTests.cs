/*
 * Checks how a minigame lives inside the generator screen: where it is hit, when it takes input,
 * and what becomes of a win if the player leaves, minimises or quits. The tests open a screen, win
 * through the driver and then disturb the celebration that follows. They judge the outcome by the
 * recorded starts and the states on the route, since a win must survive the disturbance and start
 * its generator once.
 */
using Game.Commands;
using Game.Core.Minigames.TapProfiles;
using Game.RoutedStates.States;
using Game.View;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Driver.Minigames;
using Tessarine.Models.Narrative;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class MinigameHostingTests : GeneratorScreenTest
{
    private static Tappable Card => Minigame.GetComponentsInChildren<Tappable>().First(card => card.IsTappable);

    [Fact]
    public void The_minigame_is_hit_where_it_is_shown_and_the_cursor_is_a_hand_only_over_what_is_left_to_press()
    {
        OpenFromMap(Generators[0]);
        var shown = GameDriver.FindAll("Minigame").Single().Transform.WorldRect;
        // Pointer positions are mapped through this rectangle, so it must equal the one drawn. The
        // minigame's own centre must also land on the centre of the picture.
        Assert.Equal(shown, SceneManager.FindFirst<GeneratorView>()!.GetMinigameRect());
        Assert.Equal(shown.Center, Minigame.MinigameToScreenPoint(Minigame.Transform.Position));

        // A point just inside the corner, with nothing to press, must not show the hand.
        Play.MoveTo(shown.Min + new Vector2(30));
        Assert.False(Play.Runtime.PointerRouter.ShowsHand);
        Play.MoveTo(Minigame.PointAt(Card));
        Assert.True(Play.Runtime.PointerRouter.ShowsHand);
        Play.Tap(Minigame.PointAt(Card));
        Play.Run(0.2);
        // The pointer has not moved, but the card beneath it has been used, so the hand must go.
        Assert.False(Play.Runtime.PointerRouter.ShowsHand);
    }

    [Theory]
    [InlineData("cooldown")]
    [InlineData("ready to collect")]
    [InlineData("dialogue")]
    [InlineData("settings")]
    [InlineData("guide")]
    public void The_minigame_takes_no_input_behind_a_cover(string cover)
    {
        OpenFromMap(Generators[0]);
        switch (cover)
        {
            case "dialogue":
                Play.Tap("Info");
                break;
            case "settings":
                // Not awaited here; the frames run below complete the change of state.
                Play.Resolve<PushStateCommand>().Execute(typeof(SettingsState)).Forget();
                break;
            case "guide":
                ShowGuide("UPGRADE_GENERATOR_BUTTON");
                break;
            // "cooldown" and "ready to collect" both start the generator and differ only in how
            // long the game then runs.
            default:
                Play.Resolve<StartGeneratorCommand>().Execute(Generators[0]);
                break;
        }

        // One second past the cooldown gives a finished generator, while half a second leaves it
        // running.
        Play.Run(cover == "ready to collect" ? Generators[0].BaseCooldownSeconds + 1 : 0.5);
        Play.Press(Minigame.PointAt(Card));

        Assert.False(Card.IsTapped);
    }

    [Fact]
    public void The_guide_on_the_minigame_lets_it_be_played_and_ends_with_the_win()
    {
        OpenFromMap(Generators[0]);
        ShowGuide("GENERATOR_MINIGAME_AREA");
        Assert.IsType<NarrativeGuideState>(Play.TopState);

        Play.WinMinigame();
        Play.Run(3);

        // The map on top shows that the win closed the guide as well as the generator screen.
        Assert.IsType<GameState>(Play.TopState);
        Assert.Single(Started);
    }

    /// <summary>
    /// With 0 and 0, screens are requested and closed with no frame time in between, so loads
    /// overlap. The other cases leave one frame while open or one while closed.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Screens_opened_and_closed_faster_than_they_load_leave_only_the_last_minigame(int framesOpen, int framesClosed)
    {
        foreach (var generator in new[] { Generators[3], Generators[0], Generators[3] })
        {
            Request(generator);
            Play.Run(framesOpen * HeadlessEngine.FRAME);
            Play.Resolve<PopStateCommand>().Execute().Forget();
            Play.Run(framesClosed * HeadlessEngine.FRAME);
        }

        Request(Generators[3]);
        Play.Run(0.5);
        // The first loaded scene is skipped as it is not a minigame; after it just the last one
        // requested may remain.
        Assert.Equal(["BotFarmMinigame"], SceneManager.LoadedScenes.Skip(1).Select(scene => scene.Name));
        // The picture must come from the camera of the surviving minigame, not from one that was
        // closed.
        Assert.Same(Minigame.MinigameCamera, Minigame.MinigameHandle!.RenderTexture.Source?.Target);

        Play.WinMinigame();
        Play.Run(4);
        Assert.Equal([Generators[3]], Started);
    }

    [Theory]
    [InlineData(typeof(GeneratorState))]
    [InlineData(typeof(NarrativeState))]
    public void Leaving_the_celebration_for_another_screen_starts_the_generator_that_was_won_and_keeps_that_screen(Type next)
    {
        OpenFromMap(Generators[0]);
        Play.WinMinigame();

        // Leaves the screen before the celebration has ended and opens another at once. The win
        // must still start its generator, and the end of the celebration must not close the new
        // screen.
        Play.Resolve<PopStateCommand>().Execute().Forget();
        if (next == typeof(GeneratorState))
        {
            Request(Generators[3]);
        }
        else
        {
            Play.Resolve<OpenNarrativeCommand>().Execute(new NarrativeSequence
            {
                NarratorLocalizationKey = "MANAGERS/MANAGER_BIG_BOSS",
                NarratorSprite = "img_FTUE_boss1",
                NarrativeLocalizationKeys = ["NARRATIVE/NARRATIVE_COLLECT_REWARDS"],
            });
        }

        Play.Run(3);
        Assert.Equal([Generators[0]], Started);
        Assert.IsType(next, Play.TopState);
    }

    [Fact]
    public void A_welcome_back_that_comes_during_the_celebration_is_still_offered_once_it_ends()
    {
        // This generator earns while the player is away, which gives the welcome back something to
        // offer. It also starts by itself, so it is left out when the starts are compared.
        EntryOf(Generators[1]).IsAutomated = true;
        OpenFromMap(Generators[0]);
        Play.WinMinigame();

        Play.Minimise(TimeSpan.FromMinutes(6));
        Assert.IsType<WelcomeBackState>(Play.TopState);
        var offer = SceneManager.FindFirst<WelcomeBackView>()!.AdModalText.Text;
        Play.Run(4);

        // The end of the celebration must take away the generator screen beneath but leave the
        // offer on top of the map, with the same text.
        Assert.Equal([.. Routes.GameState, typeof(WelcomeBackState)], Play.Route);
        Assert.Equal(offer, SceneManager.FindFirst<WelcomeBackView>()!.AdModalText.Text);
        Assert.Equal([Generators[0]], Started.Where(started => started != Generators[1]));
        Play.Tap("Double");
        Play.ReadCardToItsEnd();
        // Taken after the doubled reward, so the last comparison shows that the returning screen
        // pays nothing more.
        var coins = Play.User.Coins;

        // Cut short once more, it comes back with its thanks and no second offer.
        Play.Await(Play.Resolve<PopStatesUntilCommand>().Execute(typeof(GameState)));
        Play.Step();
        Assert.IsType<WelcomeBackState>(Play.TopState);
        Assert.Empty(GameDriver.FindAll("Double"));
        Play.Tap("Close");
        Assert.Equal(Routes.GameState, Play.Route);
        Assert.Equal(coins, Play.User.Coins);
    }

    [Fact]
    public void Automating_during_the_celebration_does_not_restart_the_cycle()
    {
        OpenFromMap(Generators[3]);
        Play.WinMinigame();

        // The generator becomes automated while its win is still waiting to start it. Just one
        // start may be recorded, whichever comes first.
        Play.Resolve<SetGeneratorAutomatedCommand>().Execute(Generators[3]);
        Play.Run(4);

        Assert.Equal([Generators[3]], Started);
    }

    [Fact]
    public void Quitting_during_the_celebration_keeps_the_win()
    {
        OpenFromMap(Generators[3]);
        Play.WinMinigame();

        // Restarts before the celebration has started the generator. The entry is looked up again
        // afterwards, so the win must have outlived the restart.
        Play.Restart();

        Assert.True(EntryOf(Generators[3]).IsStarted);
    }
}
