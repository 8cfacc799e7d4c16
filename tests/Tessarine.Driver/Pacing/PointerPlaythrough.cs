using Game.Composition;
using Halvix.Engine;

namespace Tessarine.Driver.Pacing;

/// <summary>The simulated player at the real game: the same visits and decisions, but every move made with the pointer.</summary>
public sealed class PointerPlaythrough(GameDriver game)
{
    private const float WAITING_STEP = 2;

    private readonly PointerHands hands = new(game);

    public int Visits { get; private set; }

    /// <summary>Plays one visit. Before every visit but the first, the game is quit and started again hours later.</summary>
    public void Visit()
    {
        if (Visits > 0)
        {
            game.Restart(away: TimeSpan.FromSeconds(Playthrough.SecondsToNextVisit(Visits) - Playthrough.VISIT_SECONDS));
        }

        Visits++;
        var player = new SimulatedPlayer(SceneContext.Instance!.Container, hands, readsCards: true);
        hands.ReturnToMap();
        for (var end = Time.Now + Playthrough.VISIT_SECONDS; Time.Now < end; hands.ReturnToMap())
        {
            var isBusy = player.Act(secondsLeft: (float)(end - Time.Now)) > 0;
            game.Step(isBusy ? HeadlessEngine.FRAME : WAITING_STEP);
        }

        // Nobody quits while a building is still growing.
        game.Run(3, step: 0.25f);
        hands.ReturnToMap();
    }
}
