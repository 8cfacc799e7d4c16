/*
 * Listens to a list of tappables while enabled and triggers its animator when the number of
 * reported taps equals the length of the list. The order of tapping does not matter, but the count
 * relies on each tappable reporting once, as SimpleTappable does.
 */
using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Game.Core.Minigames.TapProfiles;

/// <summary>Plays an animation once all of its tappables have been tapped.</summary>
public sealed class TapAnimationListener : Component
{
    public const string ANIMATION_TRIGGER = "Complete";

    private int tapCount;

    public required IReadOnlyList<BaseTappable> Tappables { get; init; }

    public required Animator Animator { get; init; }

    public void OnTapped()
    {
        if (++tapCount == Tappables.Count)
        {
            Animator.SetTrigger(ANIMATION_TRIGGER);
        }
    }

    protected override void OnEnabled()
    {
        tapCount = 0;
        foreach (var tappable in Tappables)
        {
            tappable.OnTapped += OnTapped;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var tappable in Tappables)
        {
            tappable.OnTapped -= OnTapped;
        }
    }
}
