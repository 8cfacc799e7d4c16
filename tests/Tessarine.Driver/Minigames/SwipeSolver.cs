using Game.Core.Minigames.Swipe;

namespace Tessarine.Driver.Minigames;

/// <summary>Passes over every swipeable in one stroke.</summary>
internal static class SwipeSolver
{
    public static void Solve(HeadlessEngine engine, SimpleSwipeManager manager)
    {
        var swipeables = manager.GetComponentsInChildren<SimpleSwipeable>();
        engine.Press(manager.PointAt(swipeables[0]));
        foreach (var swipeable in swipeables.Where(swipeable => !swipeable.IsSwiped))
        {
            engine.MoveTo(manager.PointAt(swipeable), frames: 4);
        }

        engine.Release();
    }
}
