/*
 * Builds the layer for hints and celebrations, which a TooltipManager controls through one
 * animator with two triggers. Show plays the bubble alone, while ShowWithOverlay adds the dimmed
 * backdrop and the star. The bubble and the overlay start hidden, and the tweens show them and
 * hide them again.
 */
using Game.View.Styles;
using Game.View.Tooltip;

namespace Tessarine.Scenes.Views;

/// <summary>The hint bubble and the level-up celebration. Neither takes the pointer, so neither holds the player up.</summary>
internal static class TooltipTemplate
{
    /// <summary>
    /// Both constants count only the time at full size; Appear adds 0.25 seconds to grow and 0.15
    /// to shrink, so a hint lasts 2.6 seconds.
    /// </summary>
    private const float HINT_SECONDS = 2.2f;
    private const float CELEBRATION_SECONDS = 1.5f;

    public static TooltipManager Build()
    {
        var text = Ui.Label(Lettering.Dark(22).Wrapping())
            .With(new TextColorStyle { ColorStyles = Lettering.Colors, ColorStyleName = "Ink" });
        var bubble = Ui.Column(0, text).Padded(26, 20).On(Theme.Paper);
        var callout = new Callout { Gap = 6, Margin = 10 };
        var holder = Ui.Column(0, bubble).Wide(480).At(0, 150).With(callout).Hidden();
        var star = Ui.Picture("map/promotion").Sized(230, 230).At(0, 215);
        var dim = Ui.Box(Theme.Dim).Stretched();
        var overlay = Ui.Layer(dim, Ui.Picture("map/glow").Sized(420, 420).At(0, 215), star).Hidden();
        var confetti = Effects.Confetti().At(0, 180);
        // In a celebration the parts end together: 0.25 + 1.5 + 0.15 for bubble and star, 0.2 +
        // 1.5 + 0.2 for the backdrop, 1.9 seconds each. The overlay is hidden only after that, so
        // the fade is seen to its end.
        var animator = new Animator()
            .OnTrigger("Show", Appear(holder, 1, HINT_SECONDS))
            .OnTrigger("ShowWithOverlay", Tween.Sequence(
                Tween.Move(holder, new Vector2(0, 50)),
                Tween.Show(overlay),
                Tween.Together(
                    Appear(holder, 1.4f, CELEBRATION_SECONDS),
                    Appear(star, 1, CELEBRATION_SECONDS),
                    FadeInAndOut(dim, CELEBRATION_SECONDS)),
                Tween.Hide(overlay)));

        return new TooltipManager
        {
            Animator = animator,
            Bubble = callout,
            TooltipText = text,
            Overlay = overlay,
            ConfettiParticles = confetti,
        }.With(animator).Stretched().Containing(overlay, holder, confetti);
    }

    private static Tween FadeInAndOut(EngineObject target, float seconds) =>
        Tween.Sequence(Tween.Fade(target, 0), Tween.Fade(target, 1, 0.2f), Tween.Delay(seconds), Tween.Fade(target, 0, 0.2f));

    /// <summary>
    /// The start size is set before the object is shown, since the last run left it at zero. With a
    /// scale of 1.4 it appears at 0.7, springs a little past 1.4 and settles there, holds, then
    /// shrinks away.
    /// </summary>
    private static Tween Appear(EngineObject target, float scale, float seconds) => Tween.Sequence(
        Tween.Scale(target, scale / 2),
        Tween.Show(target),
        Tween.Scale(target, scale, 0.25f, EaseCurve.EaseOutBack),
        Tween.Delay(seconds),
        Tween.Scale(target, 0, 0.15f, EaseCurve.EaseInBack),
        Tween.Hide(target));
}
