using Game.Core.Minigames;
using Game.Services.MinigameService;

namespace Tessarine.Scenes.Minigames;

/// <summary>
/// A ring that spreads from every press the minigame takes, so that even a miss is answered. A press on nothing that can be
/// pressed also gets a soft knock, since everything that can be pressed makes a sound of its own.
/// </summary>
internal sealed class TouchRipple(MinigameManager manager, MinigameAudio miss) : Component
{
    private TweenSlot Slot => field ??= new TweenSlot(this);

    protected override void Update()
    {
        if (!Input.PointerPressed || manager.ScreenToMinigameRay(Input.PointerPosition) is not { IsValid: true } ray)
        {
            return;
        }

        if (!manager.LooksPressableAt(Input.PointerPosition))
        {
            miss.PlayAudio();
        }

        Transform.Position = ray.Point;
        Slot.Play(Tween.Sequence(
            Tween.Scale(this, 0.3f),
            Tween.Fade(this, 0.9f),
            Tween.Together(Tween.Scale(this, 1.2f, 0.3f), Tween.Fade(this, 0, 0.3f, EaseCurve.EaseInQuad))));
    }
}
