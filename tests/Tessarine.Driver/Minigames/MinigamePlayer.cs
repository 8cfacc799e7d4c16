using Game.Core.Minigames.Drag;
using Game.Core.Minigames.FinalBoss;
using Game.Core.Minigames.RomanceScam;
using Game.Core.Minigames.Swipe;
using Game.Core.Minigames.TapProfiles;
using Game.Services.MinigameService;
using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Tessarine.Driver.Minigames;

/// <summary>Wins whichever minigame is open, with pointer events alone.</summary>
public static class MinigamePlayer
{
    /// <summary>Waits for a minigame that takes input, and returns as its celebration begins.</summary>
    public static void WinMinigame(this HeadlessEngine engine)
    {
        engine.RunUntil(() => MinigameManager.Instance is { AcceptsInput: true }, limitSeconds: 5);
        engine.Step();

        var manager = MinigameManager.Instance!;
        switch (manager)
        {
            case SimpleSwipeManager swipe:
                SwipeSolver.Solve(engine, swipe);
                break;
            case SwipeManager maze:
                MazeSolver.Solve(engine, maze);
                break;
            case DragManager drag:
                DragSolver.Solve(engine, drag);
                break;
            case TapManager tap:
                TapSolver.Solve(engine, tap);
                break;
            case RomanceScamManager romance:
                RomanceSolver.Solve(engine, romance);
                break;
            case FinalBossMinigameManager finalBoss:
                FinalBossSolver.Solve(engine, finalBoss);
                break;
            default:
                throw new NotSupportedException($"There is no solver for a {manager.GetType().Name}.");
        }

        engine.RunUntil(() => manager.IsWon, limitSeconds: 15);
    }

    /// <summary>Waits, as a player would, until the object stands still and so takes presses.</summary>
    public static void WaitUntilInPlace(this HeadlessEngine engine, EngineObject target) =>
        engine.RunUntil(() => IMotion.IsInPlace(target.SceneObject), limitSeconds: 5);

    /// <summary>Where the centre of an object of the minigame is on the screen.</summary>
    public static Vector2 PointAt(this MinigameManager manager, EngineObject target) =>
        manager.MinigameToScreenPoint(target.Transform.WorldRect.Center);
}
