using System.Numerics;
using Game.Services.MinigameService;

namespace Game.Core.Minigames.Swipe;

/// <summary>The path puzzle: each swipe draws the path on from its end, until it has passed through every cell.</summary>
public sealed class SwipeManager : MinigameManager
{
    private List<Swipeable> swipeables = [];

    /// <summary>Raised with the cells that a swipe passed through, from the old end of the path to the new.</summary>
    public event Action<IReadOnlyList<Swipeable>>? PathExtended;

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

        var swipe = ScreenToMinigamePoint(SwipeInput.Origin + SwipeInput.Delta) - ScreenToMinigamePoint(SwipeInput.Origin);
        if (SwipePathFinder.TryGetPathToClosest(StartSwipeable, swipe, out var path))
        {
            Extend(path);
        }

        if (swipeables.TrueForAll(static cell => cell.Filled))
        {
            Enabled = false;
            Complete();
        }
    }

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
