using Game.Core.Minigames.Swipe;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Text Depot: phones ride three belts among the parcels, and each one swiped gets the "parcel held" text.</summary>
internal static class TextDepotScene
{
    private const int PLACES_PER_BELT = 5;
    private const float SPACING = 80;
    private const float BELT_TRAVEL = 52;
    private const string SENT_TRIGGER = "Sent";

    private static readonly float[] BeltHeights = [102, 0, -102];
    private static readonly string[] Cases = ["coral", "mint", "cream", "violet"];
    private static readonly string[] Freight = ["parcels", "sack"];

    public static SceneObject[] Build()
    {
        var stage = new MinigameStage("MINIGAMES/TEXTS", Art.Picture("minigames/texts/depot"));
        var manager = new SimpleSwipeManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            CompleteDelay = 0.7f,
        };

        var sender = Sender();
        var faces = new Queue<Sprite>(Rng.Shuffled([.. People.MaleAvatars(), .. People.FemaleAvatars()]));
        return stage.Build(manager, [
            sender,
            .. Enumerable.Range(0, BeltHeights.Length).Select(belt => Belt(belt, () => Phone(faces.Dequeue(), sender))),
            GestureHint.Between(new Vector2(-170, 150), new Vector2(170, 150)),
        ]);
    }

    private static SceneObject Belt(int index, Func<EngineObject> phone)
    {
        var freightPlace = Rng.Index(PLACES_PER_BELT);
        var travel = index % 2 == 0 ? BELT_TRAVEL : -BELT_TRAVEL;
        var load = Enumerable.Range(0, PLACES_PER_BELT).Select(place =>
            (place == freightPlace ? Ui.Picture($"minigames/texts/{Rng.Pick(Freight)}") : phone())
                .Pivoted(Anchor.Bottom)
                .At((place - (PLACES_PER_BELT / 2)) * SPACING, -2));
        return Ui.Node(load)
            .At(-travel / 2, BeltHeights[index])
            .Playing(self => Tween.Loop(Tween.Bob(self, new Vector2(travel, 0), Rng.Range(2.4f, 3.4f))));
    }

    private static SimpleSwipeable Phone(Sprite face, Animator sender)
    {
        var owner = Ui.Box(face).Sized(38, 38).At(0, 8);
        var message = Ui.Picture("minigames/texts/message").At(0, 1).Hidden();
        var badge = Ui.Icon("alert", 26).At(26, 38).Hidden();
        var look = Ui.Picture($"minigames/texts/phone_{Rng.Pick(Cases)}").Containing(owner, message, badge);
        var pigeon = Ui.Picture("minigames/texts/pigeon").Hidden();
        var animator = new Animator().OnTrigger(SimpleSwipeable.FILL_TRIGGER, Tween.Together(
            Tween.Show(message),
            Tween.Show(badge),
            Tween.Punch(badge, 0.6f, 0.5f),
            Tween.Bob(look, new Vector2(0, 14), 0.25f),
            Tween.Wiggle(look, 12),
            FlyOff(pigeon)));
        var phone = new SimpleSwipeable { Animator = animator };
        var buzz = new SwipeAudio { AudioClip = MinigameStage.Sound("texts"), SimpleSwipeable = phone };

        phone.OnSwipe += () => sender.SetTrigger(SENT_TRIGGER);
        return phone.With(new BoxCollider(), animator, buzz).Containing(look, pigeon).Sized(68, 90);
    }

    private static Tween FlyOff(Image pigeon)
    {
        var side = Rng.Value < 0.5f ? -1 : 1;
        return Tween.Sequence(
            Tween.Scale(pigeon, new Vector2(side, 1)),
            Tween.Show(pigeon),
            Tween.Together(
                Tween.Move(pigeon, new Vector2(side * Rng.Range(90, 190), Rng.Range(90, 150)), 0.7f),
                Tween.Wiggle(pigeon, 22, 0.7f),
                Tween.Sequence(Tween.Delay(0.45f), Tween.Fade(pigeon, 0, 0.25f))),
            Tween.Hide(pigeon));
    }

    private static Animator Sender()
    {
        var clerk = Ui.Picture("portraits/img_manager_texts").Sized(102, 116).At(-184, -166);
        var bubble = Ui.Picture("minigames/texts/bubble").At(50, -169).Containing(
            Line("LURE", Lettering.Dark(17)).At(36, 22),
            Line("FEE", Lettering.Dark(16).Colored(Palette.Crimson)).At(36, 1),
            Line("LINK", Lettering.Prose(15, Palette.Slate)).At(36, -20));
        return new Animator()
            .OnTrigger(SENT_TRIGGER, Tween.Together(Tween.Bob(clerk, new(0, 7), 0.18f), Tween.Bob(bubble, new(4, 0), 0.18f)))
            .Containing(clerk, bubble);
    }

    private static Label Line(string name, TextStyle style) =>
        Ui.Text($"MINIGAMES/TEXTS_{name}", style.Aligned(Anchor.Left)).Sized(256, 22);
}
