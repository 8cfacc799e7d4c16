/*
 * Builds a tapping game of six profile cards, two of which can't be tapped. Build draws the
 * careful cards at random and has Card make each one, with an animator from Hookable or Guarded to
 * match. The card's Tappable receives the lists of people, the empty picture and labels, and that
 * animator, whose trigger decides which reaction is played.
 */
using Game.Core.Minigames;
using Game.Core.Minigames.TapProfiles;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Phishing Shack: six profile cards, two of them of careful people whom no bait can hook.</summary>
internal static class PhishingScene
{
    private const int COLUMNS = 3;
    private const int CARDS = 6;
    private const int CAREFUL = 2;
    private const float CARD_WIDTH = 136;
    private const float CARD_HEIGHT = 184;

    /// <summary>
    /// Indexed by card, so there must be at least CARDS colours here.
    /// </summary>
    private static readonly uint[] Bands = [0xA5CDFF, 0xFFD694, 0xCDB8FF, 0x9FEAB9, 0xFFB8D8, 0xFFE98F];

    public static SceneObject[] Build()
    {
        var stage = new MinigameStage("MINIGAMES/PHISHING", Art.Picture("minigames/phishing/backdrop"));
        var manager = new TapManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            CompleteDelay = 0.7f,
        };

        // Shuffling the indices and keeping the first two gives two different cards: an order of
        // 4, 1, 5, 0, 2, 3 makes cards 4 and 1 careful.
        var careful = Rng.Shuffled(Enumerable.Range(0, CARDS))[..CAREFUL];
        return stage.Build(manager, Enumerable.Range(0, CARDS).Select(i => Card(i, careful.Contains(i))));
    }

    /// <summary>
    /// Cards stand in two rows of three, so index 0 goes to (-150, 92) and index 4 to (0, -110).
    /// The -1 centres exactly three columns and the choice of height knows only two rows, so the
    /// layout has to change along with COLUMNS or CARDS.
    /// </summary>
    private static Tappable Card(int index, bool isCareful)
    {
        var avatar = Ui.Slot(84, 84).At(0, 30);
        var name = Ui.Label(Lettering.Dark(18)).Sized(CARD_WIDTH - 14, 24).At(0, -32);
        var place = Ui.Label(Lettering.Prose(15, Palette.Slate)).Sized(CARD_WIDTH - 14, 22).At(0, -57);
        var band = Ui.Picture("minigames/phishing/band").Pinned(Anchor.Top, 0, -Theme.OUTLINE);
        band.Color = Color.Hex(Bands[index]);

        var look = Ui.Box(Theme.Slab(Color.White, Color.Hex(0xB9C4E6), radius: 16), band, avatar, name, place)
            .Sized(CARD_WIDTH, CARD_HEIGHT);
        // This choice must agree with isTappable below: Hookable answers only the tap trigger and
        // Guarded only the locked one, so a mismatched card would not react.
        var animator = isCareful ? Guarded(look) : Hookable(look, avatar);
        var card = new Tappable(isTappable: !isCareful)
        {
            FloatSize = 0.03f,
            FloatSpeed = Rng.Range(1.6f, 2.4f),
            TapAnimator = animator,
            MaleNames = People.Men,
            FemaleNames = People.Women,
            AvatarSprite = avatar,
            NameText = name,
            LocationText = place,
        };

        // The card's animator lives on its look: a shake or a hook leaves the card in its place, ready for the next tap.
        return card.With(new BoxCollider())
            .Containing(look.With(animator))
            .Sized(CARD_WIDTH, CARD_HEIGHT)
            .At(((index % COLUMNS) - 1) * 150, index < COLUMNS ? 92 : -110);
    }

    private static Animator Hookable(Image look, Image avatar)
    {
        var splash = new MinigameAudio { AudioClip = MinigameStage.Sound("phishing") };
        // The bait waits hidden above its target and drops 38 points in 0.16 seconds. The tag and
        // coins follow it in the sequence, so they appear only once it has landed. No step hides
        // the bait or the tag again, which leaves the card marked as hooked.
        var bait = Ui.Picture("minigames/phishing/bait").Pivoted(Anchor.Top).At(44, 150).Hidden();
        var tag = Tag("HOOKED", Palette.Coin).Hidden();
        var coins = new ParticleSystem
        {
            Burst = 7,
            Sprites = [Art.Icon("coin")],
            ParticleSize = new Vector2(24),
            Speed = (220, 340),
            Spread = 100,
            Gravity = 900,
            Lifetime = (0.5f, 0.7f),
        };
        look.With(splash).Containing(tag, bait, coins.At(0, 30));

        return new Animator().OnTrigger(Tappable.TAP_ANIMATOR_TRIGGER, Tween.Together(
            Tween.Call(splash.PlayAudio),
            Tween.Punch(look, -0.08f),
            Tween.Sequence(
                Tween.Show(bait),
                Tween.Move(bait, new Vector2(42, 112), 0.16f, EaseCurve.EaseOutBack),
                Tween.Show(tag),
                Tween.Call(coins.Play),
                Tween.Together(Tween.Wiggle(bait, 24, 0.8f), Tween.Punch(tag, 0.3f), Tween.Bob(avatar, new(0, 14), 0.25f)))));
    }

    private static Animator Guarded(Image look)
    {
        var clang = new MinigameAudio { AudioClip = MinigameStage.Sound("phishing_blocked") };
        // Unlike the bait and tag of a hookable card, the shield and the tag are visible from the
        // start, so the player can tell careful people before tapping.
        var shield = Ui.Icon("shield", 54).At(46, 70);
        var habit = Tag("CHECKS", Palette.Mint);
        look.With(clang).Containing(habit, shield);

        return new Animator().OnTrigger(Tappable.TAP_LOCKED_ANIMATOR_TRIGGER, Tween.Together(
            Tween.Call(clang.PlayAudio),
            Tween.Shake(look),
            Tween.Punch(shield, 0.8f, 0.5f),
            Tween.Punch(habit, 0.15f, 0.5f)));
    }

    /// <summary>
    /// The word is the end of a text key, not the text itself, so a new tag needs an entry under
    /// that key.
    /// </summary>
    private static Image Tag(string word, Color color) =>
        Ui.Box(Theme.Outlined(color, 14), Ui.Text($"MINIGAMES/PHISHING_{word}", Lettering.Dark(15)).Stretched(8, 2, 8, 2))
            .Sized(CARD_WIDTH - 12, 30)
            .At(0, -62);
}
