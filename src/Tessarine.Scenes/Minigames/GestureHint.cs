using Game.Core.Minigames;
using Game.Services.MinigameService;

namespace Tessarine.Scenes.Minigames;

/// <summary>
/// A hand that shows the move to a player who hesitates, and goes away as soon as the held pointer is on the stage, even
/// when the stroke began beside it.
/// </summary>
internal sealed class GestureHint : Component
{
    private const float PATIENCE_SECONDS = 1.2f;

    private readonly PointerTrail trail = new();

    public static GestureHint Between(Vector2 from, Vector2 to)
    {
        var hand = Ui.Icon("hand", 56).Pivoted(Anchor.Top).Faded(0).Playing(self => Tween.Loop(
            Tween.Delay(PATIENCE_SECONDS),
            Tween.Move(self, from),
            Tween.Fade(self, 1, 0.2f),
            Tween.Punch(self, -0.15f),
            Tween.Move(self, to, 0.8f, EaseCurve.EaseInOutQuad),
            Tween.Fade(self, 0, 0.25f)));
        return new GestureHint().Containing(hand);
    }

    protected override void Update()
    {
        var manager = GetComponentInParent<MinigameManager>()!;
        if (trail.Advance().Exists(point => manager.ScreenToMinigameRay(point).IsValid))
        {
            SceneObject.SetActive(false);
        }
    }
}
