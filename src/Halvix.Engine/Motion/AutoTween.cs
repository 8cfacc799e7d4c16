namespace Halvix.Engine.Motion;

/// <summary>Plays a tween each time it is enabled: a screen easing in, an idle loop.</summary>
public sealed class AutoTween(Tween tween) : Component, IMotion
{
    public bool IsMoving => Slot.IsMoving;

    private TweenSlot Slot => field ??= new TweenSlot(this);

    protected override void OnEnabled() => Slot.Play(tween);

    protected override void OnDisabled() => Slot.Stop();
}
