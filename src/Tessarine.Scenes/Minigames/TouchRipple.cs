using Game.Services.MinigameService;

namespace Tessarine.Scenes.Minigames;

/// <summary>A ring that spreads from every press the minigame takes, so that even a miss is answered.</summary>
internal sealed class TouchRipple(MinigameManager manager) : Component
{
    private TweenSlot Slot => field ??= new TweenSlot(this);

    protected override void Update()
    {
        if (Input.PointerPressed && manager.ScreenToMinigameRay(Input.PointerPosition) is { IsValid: true } ray)
        {
            Transform.Position = ray.Point;
            Slot.Play(Tween.Sequence(
                Tween.Scale(this, 0.3f),
                Tween.Fade(this, 0.9f),
                Tween.Together(Tween.Scale(this, 1.2f, 0.3f), Tween.Fade(this, 0, 0.3f, EaseCurve.EaseInQuad))));
        }
    }
}
