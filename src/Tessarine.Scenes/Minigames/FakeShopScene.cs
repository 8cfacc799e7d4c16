/*
 * Builds a dragging minigame in which six goods, drawn at random from nine, are taken from a row
 * at the bottom to the shelves. The index of a good in Goods ties everything together: it selects
 * the picture and the price, and serves as the shape of both the piece and its shelf, so each
 * piece fits one shelf. Build makes shelves and pieces from the same draw and gives the shelves'
 * colliders to the manager. Completed drags then drive animations on the shelf itself, on the fox
 * and, through a listener for all shelves, on the counter.
 */
using Game.Core.Minigames.Drag;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>The Fake Shop: goods go from the crate to the shelves of their shape, where their prices collapse.</summary>
internal static class FakeShopScene
{
    private const int COLUMNS = 3;
    /// <summary>
    /// Must not exceed the number of goods, or taking this many from the shuffled list fails.
    /// </summary>
    private const int SHELVES = 6;

    /// <summary>
    /// The name is also the picture's file name. Prices should be at least 100, because the tag
    /// shows a hundredth in whole numbers and anything lower would read 0.
    /// </summary>
    private static readonly (string Name, int Price)[] Goods =
    [
        ("sneaker", 180), ("handbag", 950), ("watch", 799), ("headphones", 320), ("camera", 640),
        ("gamepad", 110), ("guitar", 560), ("teddy", 100), ("sunglasses", 240),
    ];

    public static SceneObject[] Build()
    {
        // Taking the front of a shuffled range gives different goods without checking for repeats,
        // so no shape occurs twice.
        var stock = Rng.Shuffled(Enumerable.Range(0, Goods.Length))[..SHELVES];
        DragSlot[] shelves = [.. stock.Select(Shelf)];
        // Shuffled again, so that a place in the crate does not give away the shelf.
        Draggable[] crate = [.. Rng.Shuffled(stock).Select(Bargain)];

        var stage = new MinigameStage("MINIGAMES/SHOP", Art.Picture("minigames/shop/store"));
        var manager = new DragManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            CompleteDelay = 1,
            DragSlots = [.. shelves.Select(shelf => shelf.RequireComponent<BoxCollider>())],
        };

        // Both sides come from the same stock, so a match for the last shelf is certain to be
        // found.
        var example = crate.First(good => good.TargetShape == shelves[^1].TargetShape);
        // The goods come after the shelves and the counter to be drawn over them while dragged.
        // They have a node of their own because a piece makes itself the last sibling when picked
        // up, which then reorders only the goods and leaves the hint in front. That node has no
        // offset, so the local positions given to the hint share one origin.
        return stage.Build(manager, [
            SiteName(),
            .. shelves,
            Counter(shelves),
            Ui.Node(crate),
            GestureHint.Between(example.Transform.LocalPosition, shelves[^1].Transform.LocalPosition),
        ]);
    }

    private static string PictureOf(int good) => $"minigames/shop/{Goods[good].Name}";

    /// <summary>
    /// Six pieces 76 apart run from -190 to 190, centred on the screen.
    /// </summary>
    private static Draggable Bargain(int good, int place) =>
        DragPiece.Build(PictureOf(good), "shop", good).At(-190 + (place * 76), -162);

    private static DragSlot Shelf(int good, int place)
    {
        var shadow = Ui.Picture(PictureOf(good));
        // Black at partial opacity turns the picture into a silhouette that shows which good
        // belongs here.
        shadow.Color = new Color(0, 0, 0, 0.55f);
        var tag = PriceTag(Goods[good].Price).At(0, -53).Hidden();
        var animator = new Animator().OnTrigger(OnDragCompletedAnimator.DRAG_COMPLETED_TRIGGER, Tween.Together(
            Tween.Fade(shadow, 0, 0.12f), Tween.Show(tag), Tween.Punch(tag, 0.35f, 0.4f), Tween.Wiggle(tag, 14, 0.7f)));
        var slot = new DragSlot { TargetShape = good };
        // The collider added here is the one Build requires for the manager. Shelves fill rows of
        // three from the left: place 4 is at (-66, -38).
        return slot.With(new BoxCollider(), animator, new OnDragCompletedAnimator { DragSlot = slot })
            .Containing(shadow, tag)
            .Sized(98, 98)
            .At(-171 + (place % COLUMNS * 105), place < COLUMNS ? 88 : -38);
    }

    /// <summary>
    /// The old price is struck through by a thin turned bar, with the new one beside it. Whole
    /// division drops the rest, so 950 becomes 9 and 100 becomes 1.
    /// </summary>
    private static Image PriceTag(int price) => Ui.Picture("minigames/shop/tag").Containing(
        Ui.Label(Lettering.Dark(15), $"{price}").At(-10, 0),
        Ui.Box(Theme.Pill(Palette.Crimson)).Sized(36, 2.5f).At(-10, 0).Turned(12),
        Ui.Label(Lettering.Dark(22), $"{price / 100}").At(28, 0));

    private static RowLayout SiteName() => Ui.Row(6, Ui.Icon("link", 20), Ui.Text("MINIGAMES/SHOP_SITE", Lettering.Dark(15)))
        .Padded(14, 0)
        .On(Theme.Outlined(Color.White, 14))
        .High(30)
        .At(0, 181);

    private static Animator Counter(DragSlot[] shelves)
    {
        var fox = Ui.Picture("portraits/img_manager_shop").Sized(124, 140).Pivoted(Anchor.Bottom).At(170, -100);
        var sign = Ui.Picture("minigames/shop/sign").Pivoted(Anchor.Top).At(169, 160).Containing(
            Ui.Text("MINIGAMES/SHOP_ADDRESS", Lettering.Dark(15)).Sized(108, 20).At(0, 23),
            Ui.Box(Art.Picture("minigames/shop/gift_card")).Sized(38, 26).At(0, 0),
            Ui.Text("MINIGAMES/SHOP_PAYMENT", Lettering.Dark(14).Colored(Palette.Crimson).Wrapping() with { LineHeight = 1.1f })
                .Sized(106, 34)
                .At(0, -31));
        var discount = Ui.Picture("minigames/shop/burst").Containing(Ui.Label(Lettering.Outlined(19), "-99%"))
            .At(140, -108)
            .Hidden();
        var takings = new ParticleSystem
        {
            Burst = 14,
            Sprites = [Art.Picture("minigames/shop/gift_card")],
            ParticleSize = new Vector2(42, 28),
            Speed = (320, 620),
            Direction = 30,
            Spread = 70,
            Gravity = 800,
            Spin = 300,
            Lifetime = (0.9f, 1.2f),
        };

        // One animator with a listener for each shelf, so the fox reacts to every good that lands,
        // whereas the animator returned below answers to the listener that watches all shelves.
        var glee = new Animator().OnTrigger(OnDragCompletedAnimator.DRAG_COMPLETED_TRIGGER, Tween.Punch(fox, 0.08f));
        fox.With([glee, .. shelves.Select(shelf => new OnDragCompletedAnimator { DragSlot = shelf })]);
        return new Animator()
            .OnTrigger(OnManyDragCompletedAnimator.DRAG_COMPLETED_TRIGGER, Tween.Together(
                Tween.Call(takings.Play), Tween.Show(discount), Tween.Punch(discount, 0.6f, 0.6f), Tween.Wiggle(sign, 10, 1)))
            .With(new OnManyDragCompletedAnimator { DragSlots = shelves })
            .Containing(fox, sign, discount, takings.At(170, -70));
    }
}
