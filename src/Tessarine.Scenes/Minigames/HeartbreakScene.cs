/*
 * Builds a chat minigame of three rows, one for each entry in Steps. Build makes the stage, the
 * portraits and the hearts, then hands each row a tween to run once its message has gone out. A
 * row is a Message whose animator has two phases: attaching shows the photo and wakes the send
 * button, shipping slides the bubble across and uncovers the reply and the tell. The row's
 * AttachmentButton refers to that same Message. The tween that ends the shipping shows the row's
 * own heart and moves the two portraits, which the rows share.
 */
using Game.Core.Minigames;
using Game.Core.Minigames.RomanceScam;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Heartbreak Hotel: a chat that goes from love at first sight, by way of an excuse, to a plea for money.</summary>
internal static class HeartbreakScene
{
    private const string KEY = "MINIGAMES/ROMANCE";
    private const int VARIANTS = 3;
    private const float BUBBLE_WIDTH = 326;
    private const float ROW_HEIGHT = 84;
    /// <summary>
    /// The bubble is 326 wide, so as a draft it spans -209 to 117 and leaves the right end to the
    /// send button. At SENT_X it spans -117 to 209 and frees the left end for the reply.
    /// </summary>
    private const float DRAFT_X = -46;
    private const float SENT_X = 46;
    private const float SIDE_X = 166;

    private static readonly string[] Steps = ["love", "excuse", "money"];
    private static readonly BoxSprite Draft = Theme.Slab(Color.White, Color.Hex(0xD9B8CC), radius: 18, lip: 4);
    private static readonly BoxSprite Sent = Theme.Slab(Color.Hex(0xFFC2DD), Color.Hex(0xE08AB4), radius: 18, lip: 4);

    public static SceneObject[] Build()
    {
        var stage = new MinigameStage(KEY, Art.Picture("minigames/romance/backdrop"));
        var manager = new RomanceScamManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            CompleteDelay = 1.1f,
        };
        var flamingo = Ui.Slot(106, 120).Pivoted(Anchor.Bottom).At(-176, 96);
        flamingo.Sprite = Art.Picture("portraits/img_manager_romance");
        var avatar = Ui.Box(Rng.Pick(People.Faces())).Sized(70, 70).At(170, 154);
        // An array, because each heart is used twice, in a row's tween and as a child of the
        // stage, and both must be the same object.
        var hearts = Steps.Select((_, i) => Heart(i)).ToArray();
        var rows = Steps.Select((step, i) => Row(step, i, Tween.Together(
            Tween.Show(hearts[i]),
            Tween.Wiggle(flamingo, 6, 0.6f),
            Tween.Punch(avatar, 0.25f, 0.5f))));
        return stage.Build(manager, [flamingo, Picture("screen").At(0, -56), avatar, .. hearts, .. rows]);
    }

    private static Image Picture(string name) => Ui.Picture($"minigames/romance/{name}");

    /// <summary>Lights one of the backdrop's three lamps; the plea for money breaks the last.</summary>
    private static SceneObject Heart(int index)
    {
        var isLast = index == Steps.Length - 1;
        // The burst plays when its node is enabled, so showing the heart is all that a row has to
        // do. The gravities have opposite signs: the last heart's coins and the other hearts'
        // particles are pulled in opposite directions.
        var burst = new ParticleSystem
        {
            PlaysWhenEnabled = true,
            Burst = 9,
            Sprites = [isLast ? Art.Icon("coin") : Art.Picture("minigames/romance/heart")],
            ParticleSize = new Vector2(20),
            Speed = (110, 240),
            Drag = 2,
            Gravity = isLast ? 500 : -80,
        };
        var lamp = Picture(isLast ? "heart_broken" : "heart").PoppingIn(from: 0.2f);
        return Ui.Node(burst, lamp).At((index - 1) * 66, 152).Hidden();
    }

    private static Message Row(string step, int index, Tween onDelivered)
    {
        // One number picks both picture and text, so that they match: for "love" and 2 they are
        // love_2 and MINIGAMES/ROMANCE_LOVE_2. The tell and the reply have one text per step,
        // whatever the variant.
        var variant = Rng.Index(VARIANTS) + 1;
        var key = $"{KEY}_{step.ToUpperInvariant()}";
        // At -120 in a bubble that stands at -46, the photo appears at -166 in the row, just where
        // the paperclip was.
        var photo = Picture($"{step}_{variant}").At(-120, 3).Turned(Rng.Range(-5, 5)).Hidden();
        var text = Ui.Text($"{key}_{variant}", Lettering.Prose(16, Palette.Ink).Aligned(Anchor.Left) with { LineHeight = 1.2f });
        var tell = Tell($"{key}_TELL").Hidden();
        var bubble = Ui.Box(Draft, text.Stretched(88, 8, 10, 10), photo, tell).Sized(BUBBLE_WIDTH, ROW_HEIGHT).At(DRAFT_X, 0);
        var plane = Picture("plane").At(0, 3);
        var send = Ui.Box(Theme.Disabled, plane).Sized(68, 68).At(SIDE_X, 0);
        var reply = Reply($"{key}_REPLY").Hidden();
        var sparkles = Effects.Sparkles(6).At(DRAFT_X - 120, 0);
        var swoosh = new MinigameAudio { AudioClip = MinigameStage.Sound("romance_send") };
        var animator = new Animator()
            .OnTrigger(Message.ATTACH_TRIGGER, Tween.Sequence(
                Tween.Set(() => send.Sprite = Theme.Confirm),
                Tween.Scale(send, 0.5f),
                Tween.Show(photo.PoppingIn(from: 1.7f)),
                Tween.Call(sparkles.Play),
                // The message can be sent once its button has sprung up, and not by the presses that attached the picture.
                Tween.Together(Tween.Punch(bubble, 0.04f), Tween.Scale(send, 1, 0.7f, EaseCurve.EaseOutBack)),
                Tween.Loop(Tween.Together(Tween.Pulse(send, 0.1f, 0.7f), Tween.Bob(plane, new(3, 3), 0.7f)))))
            .OnTrigger(Message.SHIP_TRIGGER, Tween.Sequence(
                Tween.Call(swoosh.PlayAudio),
                Tween.Set(() => bubble.Sprite = Sent),
                Tween.Together(
                    Tween.Scale(send, 0, 0.14f),
                    Tween.Move(bubble, new Vector2(SENT_X, 0), 0.3f, EaseCurve.EaseOutBack)),
                Tween.Hide(send),
                Tween.Show(reply),
                Tween.Show(tell),
                onDelivered));

        // The row is 420 wide and so takes in the paperclip, which spans -208 to -124 at its left
        // end. Only the row's box is given a depth, which keeps the two overlapping boxes apart.
        var collider = new BoxCollider { Depth = 1 };
        var message = new Message { Animator = animator, Collider = collider };
        // Later children are drawn over earlier ones, so the bubble slides over the places of the
        // reply and the send button.
        return message.With(collider, animator, swoosh)
            .Containing(reply, send, bubble, Paperclip(message), sparkles)
            .Sized(420, ROW_HEIGHT)
            .At(0, 38 - (index * 96));
    }

    private static AttachmentButton Paperclip(Message message)
    {
        var shutter = new MinigameAudio { AudioClip = MinigameStage.Sound("romance_attach") };
        var collider = new BoxCollider();
        var look = Ui.Box(Theme.Pink, Picture("paperclip").At(0, 3)).Sized(64, 64);
        // The tap hides the look and not the button itself, because the button carries the
        // animator and the sound that are still at work. The box is turned off separately, as
        // hiding the look leaves it in place.
        var animator = new Animator()
            .Idle(Tween.Loop(Tween.Delay(Rng.Range(0.5f, 1.2f)), Tween.Wiggle(look, 9, 0.6f)))
            .OnTrigger(AttachmentButton.CLICK_TRIGGER, Tween.Sequence(
                Tween.Call(shutter.PlayAudio),
                Tween.Scale(look, 0, 0.15f),
                Tween.Hide(look),
                Tween.Set(() => collider.Enabled = false),
                Tween.Hold));
        return new AttachmentButton { Message = message, Animator = animator }
            .With(collider, animator, shutter)
            .Containing(look)
            .Sized(ROW_HEIGHT, ROW_HEIGHT)
            .At(DRAFT_X - 120, 2);
    }

    private static RowLayout Tell(string key) => Ui.Row(4, Ui.Icon("flag", 16), Ui.Text(key, Lettering.Light(14)))
        .Padded(9, 0)
        .On(Theme.Pill(Palette.Ink))
        .Pinned(Anchor.TopRight, -10, 10)
        .High(22)
        .PoppingIn(from: 0.3f);

    private static Image Reply(string key) => Picture("reply")
        .Containing(Ui.Text(key, Lettering.Dark(14).Wrapping()).Stretched(6, 4, 6, 14))
        .At(-SIDE_X, -6)
        .PoppingIn(from: 0.3f);
}
