/*
 * Builds the fixed frame of the game screen: bands, status bar, tasks, buttons, the layer for
 * currency sprays and an input shield. The currency icons and labels are created first because
 * each is used twice, once in the status bar and once by CurrencyAnimationController, which
 * thereby refers to the very objects on screen.
 */
using Game.Configuration;
using Game.Utility;
using Game.View;
using Game.View.ViewComponents;
using Tessarine.Scenes.Views.Hud;

namespace Tessarine.Scenes.Views;

/// <summary>The frame round the map: counters and tasks above it, buttons below.</summary>
internal static class GameTemplate
{
    public static GameView Build()
    {
        var (star, coin, gem) = (Ui.Icon("xp", 62), Ui.Icon("coin", 42), Ui.Icon("gem", 42));
        var (coins, gems) = (Ui.Label(Lettering.Light(21)).Named("Coins"), Ui.Label(Lettering.Light(21)).Named("Gems"));
        var effects = Ui.Layer().Named("Sprays");
        // The shield covers the whole screen, so it starts disabled; enabled from the start it
        // would keep touches from everything below.
        var shield = new PointerArea { Enabled = false };
        // Each bar pairs a currency with its spray template, icon and label. XP has no label to
        // count up, so its Text is null.
        var sprays = new CurrencyAnimationController
        {
            SoftCurrencyBar = new(CurrencyUtility.SOFT_CURRENCY_ID, Effect("coin"), coin.Transform, coins),
            HardCurrencyBar = new(CurrencyUtility.HARD_CURRENCY_ID, Effect("gem"), gem.Transform, gems),
            XpBar = new(CurrencyUtility.XP_CURRENCY_ID, Effect("xp"), star.Transform, Text: null),
            TweenSettings = new TweenSettings { ExplosionDistance = 42 },
            EffectParent = effects,
        };

        // Children are listed from back to front: the bands lie behind the bars, the sprays pass
        // over them, and the shield comes last to cover them all.
        return new GameView { CurrencyAnimationController = sprays }.Stretched().Containing(
            Band(Anchor.Top, 170),
            Band(Anchor.Bottom, 86),
            StatusBar.Build(StatusBar.Level(star), StatusBar.Counter(coin, coins, 138), StatusBar.Counter(gem, gems, 116)),
            TaskPanel.Build(),
            ButtonBar.Build(),
            ButtonBar.Lesson(),
            effects.With(sprays),
            shield.With(new InputShield { Area = shield }).Stretched());
    }

    /// <summary>A solid strip along the top or bottom of the screen, with an ink line on the side of the map.</summary>
    private static Image Band(Vector2 edge, float height) =>
        Ui.Box(Theme.Flat(Palette.Inset), Ui.Box(Theme.Flat(Palette.Ink)).Pinned(Vector2.One - edge).StretchedAcross().High(3))
            .With(new PointerArea())
            .Pinned(edge)
            .StretchedAcross()
            .High(height);

    /// <summary>
    /// The lambda makes a new icon on every call, so sprayed pieces are separate from the icon in
    /// the bar.
    /// </summary>
    private static Template<SceneObject> Effect(string icon) => new(() => Ui.Icon(icon, 32).Named(icon).SceneObject);
}
