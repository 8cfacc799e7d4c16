/*
 * Builds a swiping game in which phones pass on three moving belts. Build creates one sender and a
 * supply of faces, then has Belt lay out the loads that Load fills with phones and freight. Each
 * belt hands its phones, load by load, to a DepotBelt together with the animator that rolls the
 * belt on. Swiping a phone plays that phone's own animation and also triggers the shared sender,
 * so the clerk reacts to every belt.
 */
using Game.Core.Minigames.Swipe;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>
/// The Text Depot: phones ride three belts among the parcels, and each one swiped gets the "parcel held" text. Each belt
/// brings three loads, the next as soon as every phone of the one in view has its text: the same text goes to many phones.
/// </summary>
internal static class TextDepotScene
{
    private const int LOADS = 3;
    private const int PLACES_PER_LOAD = 5;
    private const float SPACING = 80;

    /// <summary>From one load to the next: wide enough that the next one waits out of view.</summary>
    private const float LOAD_WIDTH = (PLACES_PER_LOAD + 1) * SPACING;

    private const float BELT_TRAVEL = 52;
    private const float ROLL_SECONDS = 0.9f;
    private const string SENT_TRIGGER = "Sent";

    /// <summary>
    /// The number of heights sets the number of belts, and a belt's position in the list sets its
    /// direction: even ones roll left, odd ones right.
    /// </summary>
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
        var faces = People.Faces();
        // The three belts share this queue. They need 36 phones, four in each of nine loads, so
        // the 18 faces are dealt exactly twice.
        var queue = new Queue<Sprite>();
        return stage.Build(manager, [
            sender,
            .. Enumerable.Range(0, BeltHeights.Length).Select(belt => Belt(belt, () => Phone(NextFace(), sender))),
            GestureHint.Between(new Vector2(-170, 150), new Vector2(170, 150)),
        ]);

        // Every face comes round once before any comes again.
        Sprite NextFace()
        {
            // An empty queue is refilled with a new shuffle, so a face may end one round and begin
            // the next. There must be at least one face, or Dequeue throws.
            if (queue.Count == 0)
            {
                Array.ForEach(Rng.Shuffled(faces), queue.Enqueue);
            }

            return queue.Dequeue();
        }
    }

    /// <summary>A belt whose first load is in view; the others wait upstream, beyond the stage's edge.</summary>
    private static SceneObject Belt(int index, Func<SimpleSwipeable> phone)
    {
        var travel = index % 2 == 0 ? BELT_TRAVEL : -BELT_TRAVEL;
        var flow = index % 2 == 0 ? -1 : 1;
        // The loads are fixed in an array because they are read twice, for the layout and for
        // DepotBelt. A lazy sequence would build a second set of phones, and the belt would then
        // watch phones that are not on it.
        var loads = Enumerable.Range(0, LOADS).Select(_ => Load(phone)).ToArray();
        var items = loads.SelectMany((load, number) => load.Items.Select((item, place) =>
        {
            // Integer division makes place 2 the centre, so a load spans -160 to 160. Later loads
            // wait against the flow: on belt 0, load 1 begins at -160 + 480 = 320, and one roll of
            // -480 brings it to -160, where load 0 began.
            var x = ((place - (PLACES_PER_LOAD / 2)) * SPACING) - (flow * number * LOAD_WIDTH);
            return item.Pivoted(Anchor.Bottom).At(x, -2);
        })).ToList();

        // Starting half the travel to one side centres the drift: belt 0 starts at -26, and a bob
        // of 52 takes it to 26.
        var belt = Ui.Node(items).At(-travel / 2, BeltHeights[index]);
        var animator = new Animator().OnTrigger(
            DepotBelt.ROLL_TRIGGER, Tween.MoveBy(belt, new Vector2(flow * LOAD_WIDTH, 0), ROLL_SECONDS, EaseCurve.EaseInOutQuad));
        return belt
            .With(animator, new DepotBelt { Loads = [.. loads.Select(load => load.Phones)], Animator = animator })
            .Playing(self => Tween.Loop(Tween.Bob(self, new Vector2(travel, 0), Rng.Range(2.4f, 3.4f))));
    }

    /// <summary>Four phones and, in a place of its own, a parcel or a sack.</summary>
    private static (EngineObject[] Items, SimpleSwipeable[] Phones) Load(Func<SimpleSwipeable> phone)
    {
        var freightPlace = Rng.Index(PLACES_PER_LOAD);
        // The cast gives both branches a common type. The phones are picked out again by type
        // below, so the belt never waits for freight to be swiped.
        EngineObject[] items = [.. Enumerable.Range(0, PLACES_PER_LOAD).Select(place =>
            place == freightPlace ? Ui.Picture($"minigames/texts/{Rng.Pick(Freight)}") : (EngineObject)phone())];
        return (items, [.. items.OfType<SimpleSwipeable>()]);
    }

    private static SimpleSwipeable Phone(Sprite face, Animator sender)
    {
        var owner = Ui.Box(face).Sized(38, 38).At(0, 8);
        var message = Ui.Picture("minigames/texts/message").At(0, 1).Hidden();
        var badge = Ui.Icon("alert", 26).At(26, 38).Hidden();
        var look = Ui.Picture($"minigames/texts/phone_{Rng.Pick(Cases)}").Containing(owner, message, badge);
        // The pigeon is placed beside the phone's look, not inside it, so the bob and wiggle of
        // the phone don't disturb its flight.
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
        // The side is drawn once, when the phone is built. It mirrors the pigeon and also signs
        // the distance, so the bird faces the way it flies. The fade waits 0.45 seconds and lasts
        // 0.25, ending together with the 0.7 second flight.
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

    /// <summary>
    /// The animator is itself the parent of the clerk and the bubble, so Build can place it in the
    /// scene and also pass it to the phones as the thing to trigger.
    /// </summary>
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
