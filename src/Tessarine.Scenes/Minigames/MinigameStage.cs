using Game.Core.Minigames;
using Game.Services.MinigameService;
using Halvix.Engine.Audio;
using Halvix.Engine.Content;

namespace Tessarine.Scenes.Minigames;

/// <summary>
/// What every minigame stands on: a backdrop, the instruction, the scam's warning sign and the celebration. Its content is laid
/// out in canvas units around the centre of the play area; one world unit, as bodies and cameras count, is 100 of those.
/// </summary>
/// <param name="key">Leads to the three texts: key_HINT, key_SIGN and key_WON.</param>
/// <param name="backdrop">A surface, or a picture of the play area's size.</param>
internal sealed class MinigameStage(string key, Sprite backdrop)
{
    public const float WIDTH = 476;
    public const float HEIGHT = 516;

    /// <summary>The free room lies between <see cref="BOTTOM"/> and this.</summary>
    public const float TOP = (HEIGHT / 2) - HINT_HEIGHT;

    public const float BOTTOM = SIGN_HEIGHT - (HEIGHT / 2);

    /// <summary>Canvas units in a world unit.</summary>
    public const float ZOOM = 100;

    private const float HINT_HEIGHT = 56;
    private const float SIGN_HEIGHT = 44;

    public Camera Camera { get; } = new() { Zoom = ZOOM };

    public ParticleSystem Confetti { get; } = new()
    {
        Burst = 110,
        Colors = [Palette.Coin, Palette.Gem, Palette.Xp, Palette.Go, Palette.Stop, Color.White],
        ParticleSize = new Vector2(14, 8),
        Speed = (450, 1150),
        Spread = 70,
        Gravity = 620,
        Drag = 1.5f,
        Spin = 540,
        Lifetime = (1.4f, 2),
    };

    public Animator OverlayAnimator { get; } = new();

    public static AudioClip Sound(string name) => Catalog.Audio($"audio/minigames/{name}.wav");

    /// <summary>A text in the current language, which cannot change while a minigame is open.</summary>
    public static string Words(string key) =>
        Languages.TryGet(key, out var text) ? text : throw new KeyNotFoundException($"No localization found for key {key}");

    /// <summary>The scene's roots, with the manager above all of the content.</summary>
    public SceneObject[] Build(MinigameManager manager, params IEnumerable<EngineObject> content)
    {
        var flag = Ui.Icon("flag", 28);
        var miss = new MinigameAudio { AudioClip = Catalog.Audio("audio/effects/button_cancel.wav") };
        var stage = Ui.Node([
            Ui.Box(backdrop).Stretched(),
            .. content,
            Ui.Picture("minigames/ripple").With(new AudioSource { Volume = 0.6f }, miss, new TouchRipple(manager, miss)).Faded(0),
            Hint(),
            Overlay(flag),
            Sign(flag),
        ]);

        // Blocked input comes in as the world's origin, so the stage stands well clear of it.
        var root = new SceneObject("Minigame", manager, Camera).At(0, 10);
        return [root.Containing(stage.Named("Stage").Sized(WIDTH, HEIGHT).Scaled(1 / ZOOM))];
    }

    private RowLayout Hint() => Ui.Row(0, Ui.Text($"{key}_HINT", Lettering.Light(17)).Named("Hint"))
        .Padded(22, 0)
        .On(Theme.Pill(Palette.Ink.WithAlpha(0.85f)))
        .Pinned(Anchor.Top, 0, -14)
        .High(36);

    private Image Sign(Image flag) => Ui.Box(
            Theme.Flat(Palette.Paper),
            Ui.Box(Theme.Flat(Palette.Ink)).Pinned(Anchor.Top).StretchedAcross().High(Theme.OUTLINE),
            flag.Pinned(Anchor.Left, 14, 0),
            Ui.Text($"{key}_SIGN", Lettering.Dark(16).Aligned(Anchor.Left)).Named("Sign").Stretched(48, 3, 12, 3))
        .Pinned(Anchor.Bottom)
        .Sized(WIDTH, SIGN_HEIGHT);

    private SceneObject Overlay(Image flag)
    {
        var fill = Ui.Box(Theme.Flat(Palette.Inset.WithAlpha(0.9f))).Stretched()
            .Containing(Ui.Box(Theme.Flat(Palette.Go)).Pinned(Anchor.Top, 0, 8).StretchedAcross().High(8))
            .At(0, -HEIGHT)
            .Hidden();
        var medal = Ui.Box(Theme.Slab(Palette.Go, Color.Hex(0x23944F), radius: 70, lip: 8, outline: 4))
            .Containing(Ui.Icon("check", 88).At(0, 4))
            .Sized(140, 148);
        var cheer = Ui.Node(medal.At(0, 60), Ui.Text($"{key}_WON", Lettering.Outlined(34)).Sized(WIDTH - 40, 50).At(0, -56))
            .Hidden();

        OverlayAnimator.OnTrigger(MinigameManager.FILL_TRIGGER, Tween.Sequence(
            Tween.Show(fill),
            Tween.Move(fill, default, 0.4f, EaseCurve.EaseInOutQuad),
            Tween.Scale(cheer, 0.4f),
            Tween.Show(cheer),
            Tween.Scale(cheer, 1, 0.3f, EaseCurve.EaseOutBack),
            Tween.Together(Tween.Wiggle(flag, 22, 0.9f), Tween.Punch(flag, 0.25f, 0.9f))));
        // The confetti bursts behind the medal and its words, which it would otherwise hide.
        return Ui.Layer(fill, Confetti.Sized(WIDTH / 2, 0).At(0, BOTTOM), cheer).With(OverlayAnimator);
    }
}
