/*
 * Taps one target at a time until the manager reports a win, asking Next again at each step
 * because a tap or a wait can change which one is due.
 */
using Game.Core.Minigames.TapProfiles;

namespace Tessarine.Driver.Minigames;

/// <summary>Taps everything that counts, as it appears.</summary>
internal static class TapSolver
{
    /// <summary>
    /// Bounds the loop without failing: after 50 taps Solve returns, and WinMinigame waits for the
    /// win.
    /// </summary>
    private const int MAX_TAPS = 50;

    public static void Solve(HeadlessEngine engine, TapManager manager)
    {
        for (var taps = 0; taps < MAX_TAPS && !manager.IsWon; taps++)
        {
            engine.RunUntil(() => Next() is not null, limitSeconds: 5);
            engine.WaitUntilInPlace(Next()!);
            engine.Tap(manager.PointAt(Next()!));
        }

        BaseTappable? Next() =>
            manager.GetComponentsInChildren<BaseTappable>().Find(tappable => tappable is { IsTappable: true, IsTapped: false });
    }
}
