/*
 * Turns the player's decisions into taps, holds and wheel turns on the live screens. Most moves
 * are chains of Press, which has Reach find an object by name and answers false when a narrative,
 * a guide or a teaching card has come up; the && then drops the rest of the move. Moves start from
 * the map and may leave a screen open, so PointerPlaythrough calls ReturnToMap between them.
 */
using Game.RoutedStates.States;
using Halvix.Engine;
using Tessarine.Driver.Minigames;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.TimedBoosts;
using Tessarine.Models.UserMilestones;

namespace Tessarine.Driver.Pacing;

/// <summary>Makes each move on the real screens. One that the game interrupts is left for the player to decide anew.</summary>
internal sealed class PointerHands(GameDriver game) : IHands
{
    /// <summary>
    /// Three names for the one button of a generator; FindAll splits them at the bars and takes
    /// whichever is active.
    /// </summary>
    private const string NODE_BUTTON = "Start|Running|Collect";
    private const float STEP = 0.1f;
    private const float READING_STEP = 1;
    private const float UNITS_A_NOTCH = 110;
    private const int MOST_SCREENS = 30;

    private static readonly Vector2 Middle = Screen.Size / 2;
    private static readonly string[] PhoneApps = ["Mail", "Chat", "Social", "Market", "Calls", "Games"];

    private bool IsInterrupted => game.TopState is NarrativeState or NarrativeGuideState or RewardedTeachingCardState;

    /// <summary>Hears out whatever has come up and closes whatever is open.</summary>
    public void ReturnToMap()
    {
        // One screen is dealt with in each round, since closing it may bring up another. The count
        // turns a screen that will not close into an exception instead of an endless loop.
        for (var screens = 0; game.TopState is not GameState; screens++)
        {
            if (screens > MOST_SCREENS)
            {
                throw new TimeoutException($"There is no way back to the map from {game.TopState.GetType().Name}.");
            }

            switch (game.TopState)
            {
                case NarrativeState or NarrativeGuideState:
                    game.FollowTutorial();
                    break;
                case RewardedTeachingCardState:
                    ReadCard();
                    break;
                // Stands before the default so that the doubling is taken while it is offered;
                // without that button the screen is closed like others.
                case WelcomeBackState when FindAll("Double").Length > 0:
                    Press("Double");
                    break;
                default:
                    Press("Close|Back");
                    break;
            }

            game.Step(STEP);
        }
    }

    /// <summary>
    /// Tracks count from 0 in the data and from 1 on the panel: track 0 is "Track1".
    /// </summary>
    public void Claim(UserMilestone task) => Press("Claim", within: $"Track{task.SharedTrack + 1}");

    public void Build(SharedGenerator generator) => Press("Build", within: generator.Id);

    public void Run(SharedGenerator generator)
    {
        if (Open(generator))
        {
            game.WinMinigame();
            // WinMinigame returns as the celebration begins, so this waits for the generator's
            // screen to give way.
            game.RunUntil(() => game.TopState is not GeneratorState, step: STEP);
        }
    }

    public void Collect(SharedGenerator generator) => Press("Collect", within: generator.Id);

    public void Automate(SharedGenerator generator)
    {
        if (Open(generator))
        {
            Press("AutomationSwitch");
        }
    }

    public void Upgrade(SharedGenerator generator, Func<bool> wantsMore)
    {
        // SimulatedPlayer may ask for several upgrades in one turn with no return to the map
        // between them, so this one finds its own way back.
        ReturnToMap();
        if (Open(generator) && Reach("Upgrade") is { } button)
        {
            // The button stops repeating for good once the coins run out, so each hold is kept short.
            var end = Time.Now + 3;
            game.Press(GameDriver.PointOf(button));
            // Let go when the screen is left, the player has enough or three seconds are up; if
            // more is wanted after that, the player's loop calls again.
            game.RunUntil(() => game.TopState is not GeneratorState || !wantsMore() || Time.Now > end, step: STEP);
            game.Release();
        }
    }

    public void Hire(SharedManager manager) => _ = Press("ShopButton") && Press("Buy", within: manager.Id);

    public void Promote(SharedManager manager) => _ = Press("CrewButton") && Press(manager.Id) && Press("Upgrade");

    public void Take(SharedTimedBoost boost) => _ = boost switch
    {
        SharedRewardMultiplierTimedBoost => Press("BoostButton") && Press("ActivateBoost"),
        SharedMultiplyCurrencyTimedBoost => Press("BoostButton") && Press("DoubleCoins"),
        _ => Press(boost.Id) && Press("Activate") && ReadCard() && Press("Done"),
    };

    public void FinishPhoneApp(int app) => _ = Press("PhoneButton") && Press($"{PhoneApps[app]}App") && Press("Complete");

    public void ClaimPhoneRewards() => _ = Press("PhoneButton") && Press("Claim");

    /// <summary>The active objects of a name, or of any of several names with bars between them.</summary>
    private static SceneObject[] FindAll(string name, string? within = null) =>
    [
        .. name.Split('|')
            .SelectMany(GameDriver.FindAll)
            .Where(found => within is null || Ancestors(found).Any(ancestor => ancestor.Name == within)),
    ];

    /// <summary>
    /// Nearest parent first and without the object itself, so "within" has to name something that
    /// encloses it.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestors(SceneObject inner) =>
        inner.Parent is { } parent ? Ancestors(parent).Prepend(parent) : [];

    /// <summary>
    /// A press that lands is not enough; the generator's own screen must have come up too.
    /// </summary>
    private bool Open(SharedGenerator generator) => Press(NODE_BUTTON, within: generator.Id) && game.TopState is GeneratorState;

    /// <summary>
    /// The constant answer lets it stand in a chain of presses, as in Take.
    /// </summary>
    private bool ReadCard()
    {
        game.RunUntil(() => FindAll("Close").Any(game.TakesPress), step: READING_STEP);
        game.Tap("Close");
        return true;
    }

    private bool Press(string name, string? within = null)
    {
        if (Reach(name, within) is not { } target)
        {
            return false;
        }

        game.Tap(GameDriver.PointOf(target));
        game.Run(3 * STEP, STEP);
        return true;
    }

    /// <summary>Waits and scrolls until the object can be pressed; null when the game has something to say first.</summary>
    private SceneObject? Reach(string name, string? within = null)
    {
        // Each round looks first and checks the time after, so there is at least one look. An
        // interruption ends the wait with null, while ten seconds without a target throw.
        for (var end = Time.Now + 10; !IsInterrupted; game.Run(3 * STEP, STEP))
        {
            var found = FindAll(name, within);
            if (Array.Find(found, game.TakesPress) is { } target)
            {
                return target;
            }

            if (Time.Now > end)
            {
                throw new TimeoutException($"Cannot reach '{name}' of '{within}' on {game.TopState.GetType().Name}.");
            }

            if (found is [.., var hidden])
            {
                game.Runtime.Input.MovePointer(Middle);
                // Scrolls towards the last match by its distance from the middle of the screen:
                // 330 units off gives 3 notches.
                game.Runtime.Input.TurnWheel((GameDriver.PointOf(hidden).Y - Middle.Y) / UNITS_A_NOTCH);
                game.Run(3 * STEP, STEP);
            }
        }

        return null;
    }
}
