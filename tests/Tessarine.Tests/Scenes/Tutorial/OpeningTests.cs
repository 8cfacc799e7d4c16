/*
 * Plays the opening of the game until the second generator is built, once watching what a new
 * player is shown and once quitting after each number of tutorial steps. Both tests share
 * PlayToSecondOperation, which takes a tutorial step when there is one and otherwise falls back to
 * PlayUnguided. That fallback picks a sensible move from what is on screen, and leaves the
 * generator screen to UpgradeOrStart.
 */
using Game.RoutedStates.States;
using Game.Utility;
using Tessarine.Driver;
using Tessarine.Driver.Minigames;
using Tessarine.Tests.Scenes.Map;

namespace Tessarine.Tests.Scenes.Tutorial;

public sealed class OpeningTests
{
    /// <summary>
    /// Below this level the player buys an upgrade when it can be afforded; from it on, coins are
    /// saved and the minigame is played instead.
    /// </summary>
    private const int LEVEL_WORTH_BUYING = 10;
    /// <summary>
    /// Turns a tutorial that no longer advances into a failure that names the screen, instead of an
    /// endless loop.
    /// </summary>
    private const int MOST_MOVES = 400;
    private const float COARSE_STEP = 0.25f;

    [Theory]
    [InlineData("en", 0)]
    [InlineData("es", 0)]
    [InlineData("en", 6)]
    public void A_new_player_is_led_from_the_legal_texts_to_the_second_operation(string language, double secondsOnEachPage)
    {
        using var machine = new TestMachine { PreferredLanguage = language };
        using var game = new GameDriver(machine);
        List<string> guides = [];

        game.Tap("Confirm");
        game.Tap("Confirm");
        game.Tap("Confirm");
        game.FinishStartUp();
        // The callback runs before each move, so it sees a guide while it is still pointing.
        // Dialogue pages are held for the case's number of seconds and other screens for 0.3; the
        // 6 second case shows that a slow reader gets the same guides.
        PlayToSecondOperation(game, beforeEachMove: () =>
        {
            game.Run(game.TopState is NarrativeState ? secondsOnEachPage : 0.3);
            if (game.TopState is NarrativeGuideState && game.WaitForGuide() is { } element)
            {
                guides.Add(element.Id);
            }

            Assert.Empty(game.OverflowingLabels);
        });
        game.FollowTutorial();

        Assert.Equal(
            [
                "FIRST_GENERATOR_BUILD_BUTTON", "FIRST_GENERATOR_OPEN_BUTTON", "GENERATOR_MINIGAME_AREA",
                "GENERATOR_COOLDOWN", "GENERATOR_CLAIM_BUTTON", "FIRST_GENERATOR_OPEN_BUTTON", "GENERATOR_MINIGAME_AREA",
                "GENERATOR_COOLDOWN", "GENERATOR_CLAIM_BUTTON", "FIRST_GENERATOR_OPEN_BUTTON", "UPGRADE_GENERATOR_BUTTON",
                "GENERATOR_MINIGAME_AREA", "TASKS_AREA", "SECOND_GENERATOR_BUILD_BUTTON",
            ],
            guides);
        Assert.IsType<GameState>(game.TopState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Quitting_at_any_step_of_the_tutorial_leaves_a_game_that_can_be_carried_on()
    {
        // Each round takes one more step than the last. All is true for zero steps, so the first
        // round quits at once; the loop ends after the round in which a step finds nothing to
        // follow.
        for (var (steps, wasGuided) = (0, true); wasGuided; steps++)
        {
            using var game = GameDriver.NewPlayer();
            wasGuided = Enumerable.Range(0, steps).All(_ => game.TakeTutorialStep());
            var (coins, triggers) = (game.User.Coins, game.User.CompletedTriggers);

            // Even rounds come back at once and odd ones after 600 seconds; neither may change the
            // coins or the completed triggers. Triggers are sorted before comparing, so only their
            // content counts.
            game.Restart(away: TimeSpan.FromSeconds(steps % 2 * 600));

            Assert.Equal(coins, game.User.Coins);
            Assert.Equal(triggers.Order(), game.User.CompletedTriggers.Order());
            PlayToSecondOperation(game);
            Assert.Contains(TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER, game.User.CompletedTriggers);
            Assert.Empty(game.Errors);
        }
    }

    private static void PlayToSecondOperation(GameDriver game, Action? beforeEachMove = null)
    {
        for (var moves = 0; game.User.UserGenerators[1].Level == 0; moves++)
        {
            Assert.True(moves < MOST_MOVES, $"Stuck on {game.TopState.GetType().Name}.");
            beforeEachMove?.Invoke();
            if (!game.TakeTutorialStep())
            {
                PlayUnguided(game);
            }
        }
    }

    /// <summary>
    /// The order of the checks matters: a finished cycle is claimed first, a running one is waited
    /// for, and only then is something built or the first generator opened.
    /// </summary>
    private static void PlayUnguided(GameDriver game)
    {
        if (game.TopState is GeneratorState)
        {
            UpgradeOrStart(game);
        }
        else if (MapPlay.IsShown("Claim"))
        {
            game.Tap("Claim");
        }
        else if (MapPlay.IsShown("Running"))
        {
            game.RunUntil(() => !MapPlay.IsShown("Running"), step: COARSE_STEP);
        }
        else
        {
            game.Tap(MapPlay.IsShown("Build") ? "Build" : MapPlay.Control(1).Name);
        }
    }

    private static void UpgradeOrStart(GameDriver game)
    {
        // The user's list counts generators from 0 while Design counts from 1, so both refer to
        // the same generator here.
        if (game.User.UserGenerators[0].Level < LEVEL_WORTH_BUYING
            && GeneratorUtility.CanUpgradeGenerator(game.User, game.Design(1)))
        {
            game.Tap("Upgrade");
        }
        else
        {
            game.WinMinigame();
            // Waits for the generator screen to give way after the win, so that the next move is
            // chosen on the screen that follows.
            game.RunUntil(() => game.TopState is not GeneratorState, step: COARSE_STEP);
        }
    }
}
