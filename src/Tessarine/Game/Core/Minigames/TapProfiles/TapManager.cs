using System.Numerics;
using Game.Services.MinigameService;
using Halvix.Engine;

namespace Game.Core.Minigames.TapProfiles;

/// <summary>A minigame that is won by tapping everything below it that counts.</summary>
public sealed class TapManager : MinigameManager
{
    private int tappableCount;
    private int tappedCount;

    /// <summary>Also counts the tappables that are hidden at the start.</summary>
    public bool SearchInactiveTappables { get; init; }

    public override bool LooksPressableAt(Vector2 screenPoint) => FindAt<BaseTappable>(screenPoint) is { IsTapped: false };

    protected override void OnStart() =>
        tappableCount = GetComponentsInChildren<BaseTappable>(SearchInactiveTappables).Count(tappable => tappable.IsTappable);

    protected override void LateUpdate()
    {
        if (!Input.PointerPressed || FindAt<BaseTappable>(Input.PointerPosition) is not { IsTapped: false } tappable)
        {
            return;
        }

        tappable.Tap();
        PlayProgressSound();
        if (tappable.IsTappable && ++tappedCount == tappableCount)
        {
            Complete();
        }
    }
}
