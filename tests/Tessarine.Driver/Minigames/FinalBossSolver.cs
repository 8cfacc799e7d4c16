using Game.Core.Minigames.FinalBoss;

namespace Tessarine.Driver.Minigames;

/// <summary>Fires each cannon at a steady pace, without aiming, until it has hit.</summary>
internal static class FinalBossSolver
{
    private const int MAX_SHOTS = 60;
    private const double SECONDS_BETWEEN_SHOTS = 0.3;

    public static void Solve(HeadlessEngine engine, FinalBossMinigameManager manager)
    {
        var cannons = manager.GetComponentsInChildren<FinalBossCannon>();
        for (var shots = 0; shots < MAX_SHOTS && cannons.Find(cannon => !cannon.IsTapped) is { } next; shots++)
        {
            engine.Tap(manager.PointAt(next));
            engine.Run(SECONDS_BETWEEN_SHOTS);
        }
    }
}
