using Game.Actions;
using Game.Configuration;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Look;

/// <summary>Buttons that look thick, sink when pressed and make a sound.</summary>
internal static class Buttons
{
    public const float HEIGHT = 66;

    private const float SQUARE_SIDE = 54;
    private const float SQUEEZE = 0.94f;

    /// <summary>A button with its content in a row. In a row or column it fills the width unless it is given one.</summary>
    public static Button Wide(BoxSprite skin, params IEnumerable<EngineObject> content) => new Button().Skinned(skin, content);

    public static Button Text(BoxSprite skin, string key) => Wide(skin, Ui.Text(key, Lettering.Button));

    public static Button Icon(BoxSprite skin, string icon, AudioType sound = AudioType.ButtonClickOk) =>
        new Button().Skinned(skin, [Ui.Icon(icon, 32)], sound).Sized(SQUARE_SIDE, SQUARE_SIDE + 2);

    public static Button Close() => Icon(Theme.Danger, "close", AudioType.ButtonClickCancel).Named("Close");

    /// <summary>A button whose variant and badge can change. It shows its icon, or whatever content it is given.</summary>
    public static HButtonSquare Square(BoxSprite skin, string? icon, params IEnumerable<EngineObject> content)
    {
        const HButtonSquare.SpriteSize SIZE = HButtonSquare.SpriteSize.Medium;
        var iconImage = Ui.Slot(44, 44);
        var button = Wide(skin, [iconImage, .. content]);
        var badge = Ui.Icon("alert", 26).Pinned(Anchor.TopRight).Pivoted(Anchor.Center);
        var animator = new Animator().OnBool("ShouldAnimate", Tween.Loop(Tween.Punch(badge, 0.3f, 0.5f), Tween.Delay(1.5f)));
        var square = new HButtonSquare
        {
            VariantReferences =
            [
                new(HButtonSquare.Variant.Primary, [new(SIZE, skin)]),
                new(HButtonSquare.Variant.Cta, [new(SIZE, Theme.Confirm)]),
                new(HButtonSquare.Variant.Disabled, [new(SIZE, Theme.Disabled)]),
            ],
            BadgePositionReferences = [new(SIZE, new Vector2(-3, -3))],
            Background = button.RequireComponent<Image>(),
            IconImage = iconImage,
            Badge = badge.SceneObject,
            Animator = animator,
            Size = SIZE,
            ShowIcon = icon is not null,
            Icon = icon is null ? null : Art.Icon(icon),
            AnimateBadge = true,
        };

        button.With(square, animator).Containing(badge).Sized(72, 70);
        square.ApplyStyle();
        return square;
    }

    /// <summary>Dresses any kind of button as <see cref="Wide"/> does a plain one.</summary>
    public static T Skinned<T>(
        this T button, BoxSprite skin, IEnumerable<EngineObject> content, AudioType? sound = AudioType.ButtonClickOk)
        where T : Button
    {
        var background = new SinkingImage { Button = button, Sprite = skin };
        var row = Ui.Row(8, content).Stretched(8, 0, 8, skin.Style.LipHeight);
        var face = Ui.Layer(row);
        button.PressedChanged += isPressed => face.At(0, isPressed ? -skin.Sunk.Style.Sink : 0);
        return button.With(background).Containing(face).Wide(Sizing.Fill).High(HEIGHT).Sounding(sound);
    }

    /// <summary>Makes a button of something that has a look of its own: it is squeezed while pressed.</summary>
    public static T Squeezing<T>(this T button, EngineObject look, AudioType? sound = AudioType.ButtonClickOk)
        where T : Button
    {
        button.PressedChanged += isPressed => look.Scaled(isPressed ? SQUEEZE : 1);
        return button.Containing(look).Sounding(sound);
    }

    public static T Sounding<T>(this T button, AudioType? sound)
        where T : Button => sound is { } type ? button.With(new PlayAudioAction { AudioType = type }) : button;

    public static T Running<T>(this T button, Action clicked)
        where T : Button
    {
        button.Clicked += clicked;
        return button;
    }

    /// <summary>Puts a UI action on the button and runs it at each click.</summary>
    public static T Running<T, TAction>(this T button, TAction action, Action<TAction> run)
        where T : Button
        where TAction : Component => button.With(action).Running(() => run(action));

    /// <summary>Makes the button leave the screen that is on top.</summary>
    public static T Popping<T>(this T button)
        where T : Button => button.Running(new PopStateAction(), action => action.Execute());
}
