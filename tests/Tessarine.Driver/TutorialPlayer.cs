using Game.DataHandler;
using Game.Narrative;
using Game.RoutedStates.States;
using Game.Services.MinigameService;
using Game.View.ViewComponents;
using Halvix.Engine;
using Tessarine.Driver.Minigames;
using Tessarine.Models.Narrative;

namespace Tessarine.Driver;

/// <summary>Gets through dialogues and guides as a willing player would, with the pointer alone.</summary>
public static class TutorialPlayer
{
    private const int FRAMES_BETWEEN_STEPS = 3;
    private const int LONGEST_CHAIN = 200;
    private const float RIM = 4;

    /// <summary>What the guide on the screen points at; null before it has found it, and without a guide.</summary>
    public static NarrativeGuideElement? GuidedElement => SceneManager.FindFirst<NarrativeGuideOverlayViewComponent>()?.Element;

    /// <summary>Follows dialogues and guides for as long as one leads to another.</summary>
    public static void FollowTutorial(this GameDriver game)
    {
        for (var steps = 0; game.TakeTutorialStep(); steps++)
        {
            if (steps > LONGEST_CHAIN)
            {
                throw new TimeoutException($"The tutorial does not get past {game.TopState.GetType().Name}.");
            }
        }
    }

    /// <summary>Turns one page, or does what one guide asks. False when neither is on top, or about to be.</summary>
    public static bool TakeTutorialStep(this GameDriver game)
    {
        game.Run(FRAMES_BETWEEN_STEPS * HeadlessEngine.FRAME);
        switch (game.TopState)
        {
            case NarrativeState:
                game.Tap("NextPage");
                return true;
            case NarrativeGuideState:
                game.FollowGuide();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Waits until the guide on top points at something; null when it ends first.</summary>
    public static NarrativeGuideElement? WaitForGuide(this GameDriver game)
    {
        var guide = game.TopState;
        game.RunUntil(() => game.TopState != guide || GuidedElement is not null, limitSeconds: 2);
        game.Step();
        return GuidedElement;
    }

    private static void FollowGuide(this GameDriver game)
    {
        var guide = game.TopState;
        var element = game.WaitForGuide();
        if (element?.Id == "GENERATOR_MINIGAME_AREA")
        {
            game.PlayGuidedMinigame(element);
        }
        else if (element is not null && !DataHandler<NarrativeGuideSequence>.GetData().Cooldown.UseCooldown)
        {
            game.Tap(GameDriver.PointOf(element));
        }

        game.RunUntil(() => game.TopState != guide);
    }

    // The first press ends the guide, which may let a waiting dialogue in; and a generator at work has nothing to play.
    private static void PlayGuidedMinigame(this GameDriver game, NarrativeGuideElement area)
    {
        game.Tap(area.Transform.WorldRect.Inflate(-RIM).Min);
        game.Run(FRAMES_BETWEEN_STEPS * HeadlessEngine.FRAME);
        if (game.TopState is GeneratorState && MinigameManager.Instance is { AcceptsInput: true, IsWon: false })
        {
            game.WinMinigame();
            game.RunUntil(() => game.TopState is not GeneratorState, limitSeconds: 5);
        }
    }
}
