/*
 * Repeats a stroke until the manager reports a win: wait for something to swipe, press on the
 * first, drag across the rest and let go.
 */
using Game.Core.Minigames.Swipe;
using Halvix.Engine.Motion;

namespace Tessarine.Driver.Minigames;

/// <summary>Passes over every swipeable in view in one stroke, and again whenever more come into view.</summary>
internal static class SwipeSolver
{
    public static void Solve(HeadlessEngine engine, SimpleSwipeManager manager)
    {
        var swipeables = manager.GetComponentsInChildren<SimpleSwipeable>();
        while (!manager.IsWon)
        {
            engine.RunUntil(() => Ready().Count > 0, limitSeconds: 5);
            // A snapshot for this stroke, since Ready filters afresh on each call; what comes into
            // view meanwhile waits for the next round.
            var ready = Ready();
            engine.Press(manager.PointAt(ready[0]));
            foreach (var swipeable in ready)
            {
                engine.MoveTo(manager.PointAt(swipeable), frames: 4);
            }

            engine.Release();
        }

        List<SimpleSwipeable> Ready() => swipeables.FindAll(swipeable => !swipeable.IsSwiped
            && IMotion.IsInPlace(swipeable.SceneObject)
            && manager.ScreenToMinigameRay(manager.PointAt(swipeable)).IsValid);
    }
}
