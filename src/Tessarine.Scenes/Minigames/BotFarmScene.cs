/*
 * Builds a tapping minigame with a rack of eight bots on the left and a phone on the right. Build
 * creates the stage first, because the manager needs its camera, confetti and overlay, and then
 * one array of bots that the feed, the like counter and the trending stamp all receive, so that
 * they react to the same taps. In the feed, a spawner makes posts from a template, and each post
 * fires a trigger on an animator they share, which makes the column glide. The feed works in world
 * units inside a node scaled by the stage's zoom, so sizes meant for the screen are divided by it
 * there.
 */
using Game.Core.Minigames.Bots;
using Game.Core.Minigames.TapProfiles;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Bot Farm: a rack of sleeping bots, wired to a feed that fills with the same words as they wake.</summary>
internal static class BotFarmScene
{
    private const int BOTS = 8;
    private const int MODELS = 3;
    private const int MESSAGES = 3;
    /// <summary>
    /// Eight bots tapped once each bring the counter to 9896.
    /// </summary>
    private const int LIKES_PER_BOT = 1237;
    private const float PHONE_X = 115;
    private const float POST_WIDTH = 192;
    private const float POST_HEIGHT = 68;
    private const float POST_GAP = 5;
    private const string POSTED_TRIGGER = "Posted";

    public static SceneObject[] Build()
    {
        var stage = new MinigameStage("MINIGAMES/BOTS", Art.Picture("minigames/bots/backdrop"));
        var manager = new TapManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            CompleteDelay = 1.1f,
        };

        var firstModel = Rng.Index(MODELS);
        // The models follow each other in a cycle from a random start: a start of 2 gives 3, 1, 2,
        // 3 and so on, with 1 added because the pictures count from 1. Neighbours in the rack are
        // one index apart sideways and two apart up and down, neither a multiple of three, so they
        // never share a model.
        SimpleTappable[] bots = [.. Enumerable.Range(0, BOTS).Select(i => Sleeper(i, ((firstModel + i) % MODELS) + 1))];
        // The stamp comes last so that it lands on top of the feed and the bots.
        return stage.Build(manager, [Feed(bots), Likes(bots), .. bots, TrendingStamp(bots)]);
    }

    private static SimpleTappable Sleeper(int index, int model)
    {
        var body = Ui.Picture($"minigames/bots/bot_{model}_off");
        var snore = Ui.Picture("minigames/bots/snore").At(38, 28);
        var hearts = new ParticleSystem
        {
            Burst = 4,
            Rate = 0.8f,
            Sprites = [Art.Picture("minigames/bots/heart")],
            ParticleSize = new Vector2(20),
            Speed = (70, 150),
            Direction = -55,
            Spread = 60,
        };
        // The random length keeps the snores out of step with one another. In the tap sequence the
        // endless loop must stay last, since nothing after it would get its turn.
        var animator = new Animator()
            .Idle(Tween.Loop(Tween.Bob(snore, new Vector2(2, 6), Rng.Range(1.4f, 2.2f))))
            .OnTrigger(SimpleTappable.TAP_TRIGGER, Tween.Sequence(
                Tween.Hide(snore),
                Tween.Set(() => body.Sprite = Art.Picture($"minigames/bots/bot_{model}_on")),
                Tween.Call(hearts.Play),
                Tween.Together(Tween.Punch(body, 0.3f), Tween.Bob(body, new Vector2(0, 14), 0.3f)),
                Tween.Loop(Tween.Bob(body, new Vector2(0, 4), 0.3f))));
        var bot = new SimpleTappable { Animator = animator };
        var sound = new TapAudio { AudioClip = MinigameStage.Sound("bots"), SimpleSwipeable = bot };

        // Bots fill two columns row by row, with whole division giving the row: index 0 stands at
        // (-170, 145) and index 7 at (-66, -152).
        return bot.With(new BoxCollider(), animator, sound)
            .Containing(body, snore, hearts.At(24, 20))
            .Sized(104, 96)
            .At(-170 + (index % 2 * 104), 145 - (index / 2 * 99));
    }

    private static Mask Feed(SimpleTappable[] bots)
    {
        const float HEIGHT = 332;
        // Height of a post and its gap in world units. It has to agree with the collider in Post
        // and the spawner's padding, or the feed would visibly jerk with each new post.
        const float STEP = (POST_HEIGHT + POST_GAP) / MinigameStage.ZOOM;

        // The feed jumps up by a post at a time; this takes the jump back and then gives it smoothly.
        var glide = new Animator();
        var silence = Ui.Text("MINIGAMES/BOTS_SILENCE", Lettering.Prose(17, Palette.Slate)).Wide(160);
        // The first move has no duration and takes effect at once; the second returns to zero in
        // 0.14 seconds. Hiding the silence text again on later posts changes nothing.
        glide.OnTrigger(POSTED_TRIGGER, Tween.Sequence(
            Tween.Hide(silence), Tween.Move(glide, new Vector2(0, -STEP)), Tween.Move(glide, default, 0.14f)));

        // New posts start just out of sight: (332 + 68) / 2 puts their centre 200 below the middle
        // of the mask, whose lower edge is at 166, so a post's upper edge at 200 - 34 touches it
        // exactly.
        var belowScreen = Ui.Node().At(0, -(HEIGHT + POST_HEIGHT) / 2 / MinigameStage.ZOOM);
        var spawner = new BotSpawner
        {
            Multiplier = 1.1f,
            Interval = 0.9f,
            Padding = POST_GAP / MinigameStage.ZOOM,
            BotTemplate = new Template<Bot>(() => Post(glide)),
            SpawnTransform = belowScreen.Transform,
            Tappables = bots,
        };

        // The spawner and its starting point are inside the gliding node and move with it, while
        // the silence text stays outside, unscaled and still.
        var worldUnits = Ui.Node(glide.Containing(belowScreen, spawner)).Scaled(MinigameStage.ZOOM);
        return new Mask { Radius = 14 }.Containing(silence, worldUnits).Sized(200, HEIGHT).At(PHONE_X, -28);
    }

    /// <summary>
    /// Builds one post for the spawner's template. All posts capture the same glide animator, which
    /// is how each can set the whole feed moving.
    /// </summary>
    private static Bot Post(Animator glide)
    {
        var avatar = Ui.Slot(44, 44).Pinned(Anchor.Left, 6, 0);
        var name = Ui.Label(Lettering.Dark(15).Aligned(Anchor.Left)).Pinned(Anchor.TopLeft, 56, -5).Sized(130, 20);
        var message = Ui.Label(Lettering.Prose(14, Palette.Crimson).Aligned(Anchor.TopLeft) with { LineHeight = 1.2f })
            .Pinned(Anchor.TopLeft, 56, -26)
            .Sized(132, 38);
        var box = new BoxCollider2D { Size = new Vector2(POST_WIDTH, POST_HEIGHT) / MinigameStage.ZOOM, IsTrigger = true };
        // The messages are looked up by number, so raising MESSAGES requires a further
        // MINIGAMES/BOTS_POST_ text for each.
        var post = new Bot
        {
            BoxCollider = box,
            AvatarSprite = avatar,
            NameText = name,
            MessageText = message,
            MaleNames = People.Men,
            FemaleNames = People.Women,
            BotMessages = [.. Enumerable.Range(1, MESSAGES).Select(n => MinigameStage.Words($"MINIGAMES/BOTS_POST_{n}"))],
        };

        // Laid out at its size on the screen, then shrunk below by the zoom that the feed applies,
        // so the two cancel out and the card matches its collider.
        var card = Ui.Box(Theme.Flat(Color.White, 12), avatar, name, message).Sized(POST_WIDTH, POST_HEIGHT);
        return post.With(box, new AutoTween(Tween.Call(() => glide.SetTrigger(POSTED_TRIGGER))))
            .Containing(card.Scaled(1 / MinigameStage.ZOOM))
            .Hidden();
    }

    private static SceneObject Likes(SimpleTappable[] bots)
    {
        var heart = Ui.Picture("minigames/bots/heart").At(24, 0);
        var figure = Ui.Label(Lettering.Dark(18).Aligned(Anchor.Left), "0").Sized(58, 26).At(69, 0);
        var counter = new ReactionNumberCounter { Text = figure, CountdownDuration = 0.5f };
        foreach (var bot in bots)
        {
            // The right side is read before either value is set, so the old end becomes the new
            // start: with End at 1237, a tap counts from 1237 to 2474. A tap during a running
            // count continues from that count's target, so no likes are lost.
            bot.OnTapped += () =>
            {
                (counter.Start, counter.End) = (counter.End, counter.End + LIKES_PER_BOT);
                counter.StartCountdown();
                Tween.Punch(heart, 0.5f).Play(counter);
            };
        }

        var topic = Ui.Text("MINIGAMES/BOTS_TOPIC", Lettering.Dark(16).Colored(Palette.Slate).Aligned(Anchor.Left));
        return Ui.Node(topic.Sized(100, 26).At(-42, 0), heart, figure).With(counter).At(PHONE_X, 163);
    }

    private static TapAnimationListener TrendingStamp(SimpleTappable[] bots)
    {
        var stamp = Modals.Ribbon(Ui.Text("MINIGAMES/BOTS_TRENDING", Lettering.Title), Theme.Pink).Sized(206, 60).Hidden();
        // The stamp is enlarged while still hidden, so it is first seen at 1.8 times its size and
        // then drops to normal with a bounce.
        var animator = new Animator().OnTrigger(TapAnimationListener.ANIMATION_TRIGGER, Tween.Sequence(
            Tween.Scale(stamp, 1.8f), Tween.Show(stamp), Tween.Scale(stamp, 1, 0.35f, EaseCurve.EaseOutBounce)));

        // Only the stamp inside is hidden; the object with the listener and the animator stays
        // active to receive the trigger.
        return new TapAnimationListener { Tappables = bots, Animator = animator }
            .With(animator)
            .Containing(stamp.Turned(6))
            .At(PHONE_X, 104);
    }
}
