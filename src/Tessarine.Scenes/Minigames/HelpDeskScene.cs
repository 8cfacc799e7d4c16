/*
 * Builds a tapping minigame: six sirens stand on a screen, two at a time, and a tap turns a siren
 * into an alert window. Build shuffles the sirens and chains them through OnTapped, so that a tap
 * uncovers a later one. A TapAnimationListener over the same array brings up the access request,
 * whose allow button passes its tap on to the raccoon and the telephone. VirusCount subscribes to
 * the sirens and the allow button and raises its number at each tap. The sirens must be made
 * first, as the chain, the request and the counter refer to the same objects.
 */
using Game.Core.Minigames.TapProfiles;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Help Desk: sirens on a healthy computer burst into false alarms, and the last asks for remote access.</summary>
internal static class HelpDeskScene
{
    private const int ALARMS = 6;
    private const int SIRENS_AT_ONCE = 2;
    private const float SCREEN_Y = 50;

    private static readonly string[] Scares = ["virus", "warning", "skull"];

    public static SceneObject[] Build()
    {
        var stage = new MinigameStage("MINIGAMES/HELPDESK", Art.Picture("minigames/helpdesk/backdrop"));
        // Four of the sirens and the allow button start out hidden, so the search for tappables
        // has to take in inactive objects.
        var manager = new TapManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            SearchInactiveTappables = true,
            CompleteDelay = 1.1f,
        };

        var popups = Ui.Node();
        SimpleTappable[] sirens = [.. Enumerable.Range(0, ALARMS).OrderBy(_ => Rng.Value).Select(slot => Siren(slot, popups))];
        // Pairs each siren with the one two places on: 0 with 2, 1 with 3, 2 with 4 and 3 with 5.
        // The first two are visible from the start, and each tap replaces the tapped siren until
        // the last two, which uncover nothing.
        foreach (var (earlier, later) in sirens.Zip(sirens[SIRENS_AT_ONCE..]))
        {
            later.Hidden();
            earlier.OnTapped += () => later.SceneObject.SetActive(true);
        }

        var (raccoon, ringing) = (Raccoon(), Telephone());
        var (request, allow) = AccessRequest(sirens, raccoon, ringing);
        // Later items are drawn over earlier ones. The popups come first, so that an open alert
        // does not cover a siren still to be tapped, and the request comes after both.
        return stage.Build(manager, [popups, .. sirens, request, raccoon, ringing, VirusCount([.. sirens, allow])]);
    }

    private static SimpleTappable Siren(int slot, SceneObject popups)
    {
        // Two columns and three rows: slot 5 stands near x 107 at y 50 + 87 - 176 = -39. Popups of
        // 204 by 86 just fit, with 2 units between rows and, even when both columns shift inwards
        // by 4, 2 units between columns.
        var place = new Vector2((slot % 2 == 0 ? -107 : 107) + Rng.Range(-4, 4), SCREEN_Y + 87 - (slot / 2 * 88));
        var scare = Ui.Picture($"minigames/helpdesk/{Scares[slot % Scares.Length]}").Pinned(Anchor.BottomLeft, 9, 10);
        var text = Ui.Text($"MINIGAMES/HELPDESK_ALARM_{slot + 1}", Lettering.Dark(15).Wrapping().Aligned(Anchor.Left));
        var popup = Window("ALERT", Palette.Crimson, scare, text.Stretched(58, 28, 6, 8)).Sized(204, 86).At(place.X, place.Y);
        popups.Containing(popup.Hidden());

        var look = Ui.Picture("minigames/helpdesk/siren").PoppingIn(from: 0.3f);
        var box = new BoxCollider();
        // The tap hides only the look, since the siren itself carries this animator, which must go
        // on to open the popup and keep its picture throbbing.
        var animator = new Animator()
            .Idle(Tween.Loop(Tween.Bob(look, new Vector2(0, 6), 0.6f)))
            .OnTrigger(SimpleTappable.TAP_TRIGGER, Tween.Sequence(
                Tween.Set(() => box.Enabled = false),
                Tween.Hide(look),
                Tween.Scale(popup, 0.4f),
                Tween.Show(popup),
                Tween.Scale(popup, 1, 0.2f, EaseCurve.EaseOutBack),
                Tween.Shake(popup, 6),
                Tween.Loop(Tween.Punch(scare, 0.15f), Tween.Delay(0.7f))));
        var siren = new SimpleTappable { Animator = animator };

        // A siren on the left stays clear of the desktop's icons at the screen's edge.
        var wander = Rng.Range(slot % 2 == 0 ? -12 : -50, 50);
        return siren.With(box, animator, new TapAudio { AudioClip = MinigameStage.Sound("helpdesk"), SimpleSwipeable = siren })
            .Containing(look)
            .Sized(88, 88)
            .At(place.X + wander, place.Y);
    }

    private static (TapAnimationListener Request, SimpleTappable Allow) AccessRequest(
        SimpleTappable[] sirens, params Animator[] audience)
    {
        var caption = Ui.Text("MINIGAMES/HELPDESK_ALLOW", Lettering.Outlined(19));
        var button = Modals.Ribbon(caption, Theme.Confirm).Stretched();
        // Words throws when a key is missing, and here it runs only on the tap, so a missing
        // HELPDESK_ALLOWED text goes unnoticed until then.
        var press = new Animator()
            .Idle(Tween.Loop(Tween.Bob(button, new Vector2(0, 4), 0.6f)))
            .OnTrigger(SimpleTappable.TAP_TRIGGER, Tween.Sequence(
                Tween.Set(() => button.Sprite = Theme.Danger),
                Tween.Set(() => caption.Text = MinigameStage.Words("MINIGAMES/HELPDESK_ALLOWED")),
                Tween.Punch(button),
                Tween.Hold));
        var allow = new SimpleTappable { Animator = press, Animators = audience };
        var sound = new TapAudio
        {
            AudioClip = MinigameStage.Sound("helpdesk"),
            DelayedAudioClip = MinigameStage.Sound("helpdesk_alarm"),
            DelayAmount = 0.15f,
            SimpleSwipeable = allow,
        };

        var window = Window(
                "SUPPORT",
                Color.Hex(0x2F63C7),
                Ui.Text("MINIGAMES/HELPDESK_OFFER", Lettering.Dark(19).Wrapping()).Pinned(Anchor.Top, 0, -36).Sized(290, 56),
                allow.With(new BoxCollider(), press, sound).Containing(button).Pinned(Anchor.Bottom, 0, 20).Sized(284, 58))
            .Sized(324, 182);
        // Centred at y 48, this spans -90 to 186 and 216 to either side, enough to cover the
        // popups, which reach from -82 to 180 and at most 213 sideways.
        var dimmed = Ui.Box(Theme.Flat(Palette.Ink.WithAlpha(0.5f), 7), window.PoppingIn(from: 0.5f)).Sized(432, 276).Hidden();
        // This animator sits on the request and not on the hidden box, so that it is active to
        // receive the trigger. The delay lets the last alert open before the request covers it.
        var reveal = new Animator()
            .OnTrigger(TapAnimationListener.ANIMATION_TRIGGER, Tween.Sequence(Tween.Delay(0.45f), Tween.Show(dimmed)));

        var request = new TapAnimationListener { Tappables = sirens, Animator = reveal };
        return (request.With(reveal).Containing(dimmed).At(0, SCREEN_Y - 2), allow);
    }

    private static Image Window(string title, Color color, params IEnumerable<EngineObject> content)
    {
        var heading = Ui.Text($"MINIGAMES/HELPDESK_{title}", Lettering.Light(14).Aligned(Anchor.Left)).Stretched(9, 0, 9, 0);
        var bar = Ui.Box(Theme.Flat(color, 5), heading)
            .Pinned(Anchor.Top, 0, -Theme.OUTLINE)
            .StretchedAcross(Theme.OUTLINE)
            .High(24);
        return Ui.Box(Theme.Slab(Palette.Paper, Color.Hex(0xC9B896), radius: 8, lip: 4), [bar, .. content]);
    }

    private static Animator Raccoon()
    {
        // Pivoted at the bottom, the portrait pulses upwards from its lower edge, which lies 2
        // units below the top of the sign.
        var raccoon = Ui.Picture("portraits/img_manager_helpdesk").Sized(114, 129).Pivoted(Anchor.Bottom);
        return new Animator()
            .OnTrigger(SimpleTappable.TAP_TRIGGER, Tween.Loop(Tween.Pulse(raccoon, 0.1f, 0.3f)))
            .Containing(raccoon)
            .At(-176, MinigameStage.BOTTOM - 2);
    }

    private static Animator Telephone()
    {
        var receiver = Ui.Picture("minigames/helpdesk/receiver").At(0, 32);
        return new Animator()
            .OnTrigger(SimpleTappable.TAP_TRIGGER, Tween.Sequence(
                Tween.MoveBy(receiver, new Vector2(0, 12), 0.1f), Tween.Loop(Tween.Sway(receiver, 12, 0.12f))))
            .Containing(Ui.Picture("minigames/helpdesk/phone"), receiver)
            .At(178, -174);
    }

    private static Image VirusCount(SimpleTappable[] alarms)
    {
        var figure = Ui.Label(Lettering.Light(30).Colored(Palette.Stop), "0").Sized(120, 36).At(0, 2);
        var counter = new ReactionNumberCounter { Text = figure, CountdownDuration = 0.6f };
        var germs = new ParticleSystem
        {
            Burst = 5,
            Sprites = [Art.Picture("minigames/helpdesk/virus")],
            ParticleSize = new Vector2(26),
            Speed = (200, 330),
            Spread = 120,
            Gravity = 700,
            Lifetime = (0.5f, 0.7f),
        };
        foreach (var alarm in alarms)
        {
            // The right side is worked out before either property is set, so Start takes the old
            // End and the count goes on from there. From 0 the first tap gives 3 to 8, the second
            // 12 to 32, and the seventh 3279 to 8744, still four digits.
            alarm.OnTapped += () =>
            {
                (counter.Start, counter.End) = (counter.End, (counter.End * 3) + 3 + Rng.Index(6));
                counter.StartCountdown();
                germs.Play();
            };
        }

        return Ui.Box(
                Theme.Slab(Palette.Inset, Palette.Ink, radius: 14, lip: 4),
                germs.Sized(160, 0).At(0, 40),
                Ui.Text("MINIGAMES/HELPDESK_FOUND", Lettering.Light(15)).At(0, 29),
                figure,
                Ui.Text("MINIGAMES/HELPDESK_REAL", Lettering.Light(14).Colored(Palette.Mint)).At(0, -24))
            .With(counter)
            .Sized(216, 92)
            .At(4, -162);
    }
}
