/*
 * Accepts a single tap, sends one trigger name to its animators, and then calls OnTapped, through
 * which managers, listeners and sounds follow along.
 */
using Halvix.Engine.Motion;

namespace Game.Core.Minigames.TapProfiles;

/// <summary>A tappable that plays its animations and tells its listeners.</summary>
public sealed class SimpleTappable : BaseTappable
{
    public const string TAP_TRIGGER = "Tap";

    public Animator? Animator { get; init; }

    public IReadOnlyList<Animator> Animators { get; init; } = [];

    public bool UseCustomTrigger { get; init; }

    public string CustomTrigger { get; init; } = "";

    public override bool IsTappable => true;

    public override void Tap()
    {
        if (IsTapped)
        {
            return;
        }

        // Set before the callbacks, so a listener that taps it again returns early instead of
        // triggering everything twice.
        IsTapped = true;
        var trigger = UseCustomTrigger ? CustomTrigger : TAP_TRIGGER;
        foreach (var animator in Animators)
        {
            animator.SetTrigger(trigger);
        }

        Animator?.SetTrigger(trigger);
        OnTapped?.Invoke();
    }
}
