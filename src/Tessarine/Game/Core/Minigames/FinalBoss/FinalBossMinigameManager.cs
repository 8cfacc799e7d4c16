/*
 * Runs a shooter in which pressing an untapped cannon taps it, and the boss counts as beaten once
 * the tappables have reported back. LateUpdate only starts the tap; the win is counted in
 * OnTapped, which runs through the callbacks that OnEnabled attaches and OnDisabled takes off
 * again.
 */
using System.Numerics;
using Game.Core.Minigames.TapProfiles;
using Game.Services.MinigameService;
using Halvix.Engine;

namespace Game.Core.Minigames.FinalBoss;

/// <summary>A shooter that is won when every cannon has hit the boss. The device counts the wins.</summary>
public sealed class FinalBossMinigameManager : MinigameManager
{
    public const string COMPLETED_COUNT_SETTINGS_KEY = "FinalBossCompletedCount";

    private List<BaseTappable> tappables = [];
    private int tappedCount;

    /// <summary>
    /// A negative stored number reads as 0, so the health bar never starts from less than no wins.
    /// </summary>
    public static int StoredCompletedCount => Math.Max(0, StoredSettings.GetInt(COMPLETED_COUNT_SETTINGS_KEY));

    public override bool LooksPressableAt(Vector2 screenPoint) => FindAt<FinalBossCannon>(screenPoint) is { IsTapped: false };

    public void OnTapped()
    {
        // The count goes up first, so with three tappables the third report makes 3 == 3 and wins.
        if (++tappedCount == tappables.Count)
        {
            // Stored before Complete, so the win is already recorded when completion begins.
            StoredSettings.SetInt(COMPLETED_COUNT_SETTINGS_KEY, StoredCompletedCount + 1);
            Complete();
        }
    }

    protected override void OnEnabled()
    {
        tappables = GetComponentsInChildren<BaseTappable>();
        foreach (var tappable in tappables)
        {
            tappable.OnTapped += OnTapped;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var tappable in tappables)
        {
            tappable.OnTapped -= OnTapped;
        }
    }

    protected override void LateUpdate()
    {
        if (Input.PointerPressed && FindAt<FinalBossCannon>(Input.PointerPosition) is { IsTapped: false } cannon)
        {
            cannon.Tap();
            PlayProgressSound();
        }
    }
}
