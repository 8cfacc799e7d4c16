using System.Numerics;
using Game.Services.MinigameService;
using Halvix.Engine;

namespace Game.Core.Minigames.Swipe;

/// <summary>The path puzzle: each swipe draws the path on from its end, until it has passed through every cell.</summary>
public sealed class SwipeManager : MinigameManager
{
    private List<Swipeable> swipeables = [];

    /// <summary>How far the held pointer had already gone past the cell at which the path ends.</summary>
    private Vector2 headStart;

    /// <summary>Raised with the cells that a swipe passed through, from the old end of the path to the new.</summary>
    public event Action<IReadOnlyList<Swipeable>>? PathExtended;

    /// <summary>Above 1, a swipe that stops a little short of a cell still reaches it.</summary>
    public float Sensitivity { get; init; } = 1;

    /// <summary>The cell at the end of the path, from which the next swipe starts.</summary>
    public Swipeable StartSwipeable { get => field ??= swipeables[0]; private set; }

    private SwipeInput SwipeInput => field ??= RequireComponent<SwipeInput>();

    private SwipePathFinder SwipePathFinder => field ??= RequireComponent<SwipePathFinder>();

    /// <summary>A swipe may begin anywhere.</summary>
    public override bool LooksPressableAt(Vector2 screenPoint) => ScreenToMinigameRay(screenPoint).IsValid;

    protected override void OnStart()
    {
        swipeables = GetComponentsInChildren<Swipeable>();
        SwipeInput.SetOrigin();
    }

    protected override void LateUpdate()
    {
        if (MinigameHandle?.IsActive() == false)
        {
            return;
        }

        if (!StartSwipeable.Filled)
        {
            StartSwipeable.SetSelected(true);
            StartSwipeable.Fill();
        }

        headStart = Input.PointerHeld && AcceptsInput ? headStart : Vector2.Zero;
        var stretch = ScreenToMinigamePoint(SwipeInput.Origin + SwipeInput.Delta) - ScreenToMinigamePoint(SwipeInput.Origin);
        var swipe = headStart + (stretch * Sensitivity);
        if (SwipePathFinder.TryGetPathToClosest(StartSwipeable, swipe, out var path))
        {
            // A mouse covers much of a cell in one frame; dropping that at every step would leave the path far behind it.
            var way = SwipePathFinder.PositionOf(path[^1]) - SwipePathFinder.PositionOf(path[0]);
            headStart = new Vector2(Excess(swipe.X, way.X), Excess(swipe.Y, way.Y));
            Extend(path);
        }

        if (swipeables.TrueForAll(static cell => cell.Filled))
        {
            Enabled = false;
            Complete();
        }
    }

    private static float Excess(float swipe, float way) =>
        Math.Abs(way) < SwipePathFinder.IN_LINE || Math.Abs(swipe) < Math.Abs(way) ? 0 : swipe - way;

    private void Extend(IReadOnlyList<Swipeable> path)
    {
        foreach (var cell in path)
        {
            cell.SetSelected(false);
            cell.Fill();
        }

        StartSwipeable = path[^1];
        StartSwipeable.SetSelected(true);
        SwipeInput.SetOrigin();
        PlayProgressSound();
        PathExtended?.Invoke(path);
    }
}
