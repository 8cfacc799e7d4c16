/*
 * Counts the swipeables once at the start, then each frame checks the points the held pointer has
 * passed and fills the unfilled ones it finds there. Completion comes when the filled count
 * reaches that starting count.
 */
using Game.Services.MinigameService;
using Halvix.Engine;
using Halvix.Engine.Hosting;

namespace Game.Core.Minigames.Swipe;

/// <summary>A minigame that is won by passing the held pointer over every swipeable.</summary>
public sealed class SimpleSwipeManager : MinigameManager
{
    private readonly PointerTrail trail = new();
    private int swipeableCount;
    private int swipedCount;

    protected override void OnStart() => swipeableCount = GetComponentsInChildren<SimpleSwipeable>().Count;

    protected override void LateUpdate()
    {
        foreach (var point in trail.Advance())
        {
            // Neighbouring points often land on the same swipeable. Swipe sets IsSwiped at once,
            // so the next point skips it and it counts only once.
            if (FindAt<SimpleSwipeable>(point) is { IsSwiped: false } swipeable)
            {
                Swipe(swipeable);
            }
        }
    }

    private void Swipe(SimpleSwipeable swipeable)
    {
        swipeable.Swipe();
        PlayProgressSound();
        Application.Device.Pulse(HapticStrength.Light);
        if (++swipedCount == swipeableCount)
        {
            Complete();
        }
    }
}
