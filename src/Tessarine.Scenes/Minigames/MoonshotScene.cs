/*
 * Builds a dragging minigame with four props below and four pedestals above them. Each pedestal is
 * a DragSlot, and filling it drives three things: its own animator, the counter in Pitch that
 * moves the chart, and a stream of coins in Chute. Once the slots are all filled, Finale empties
 * the piggy bank and calls CustomComplete, which UsesCustomComplete leaves to the scene. The
 * pedestals are made first and kept in an array, because the manager, Chute, Pitch and Finale must
 * refer to the same slots.
 */
using Game.Core.Minigames;
using Game.Core.Minigames.Drag;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>Moonshot Investments: each prop on the stage sends the chart higher, and more savings down the drain.</summary>
internal static class MoonshotScene
{
    private const int PEDESTALS = 4;
    private const int CLAIMS = 6;
    /// <summary>
    /// Counts the filled pedestals. The number is kept in the pitch animator, and setting it there
    /// plays the chart's next move.
    /// </summary>
    private const string PROPS_SHOWN = "PropsShown";

    private static readonly string[] Props = ["car", "trophy", "gold", "diploma", "yacht", "money"];
    private static readonly string[] Returns = ["+5%", "+50%", "+200%", "+900%", "+9999%"];

    public static SceneObject[] Build()
    {
        // Shuffling before the cut gives four different claims out of six. Claims count from 1, as
        // their text keys do, while Select passes Pedestal the place, from 0 to 3, as its second
        // argument.
        DragSlot[] pedestals = [.. Rng.Shuffled(Enumerable.Range(1, CLAIMS))[..PEDESTALS].Select(Pedestal)];
        var props = Rng.Shuffled(Props)[..PEDESTALS]
            .Select((prop, place) => DragPiece.Build($"minigames/invest/{prop}", "invest").At(ColumnOf(place), -166));

        var stage = new MinigameStage("MINIGAMES/INVEST", Art.Picture("minigames/invest/stage"));
        var manager = new DragManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
            CompleteDelay = 1.5f,
            UsesCustomComplete = true,
            DragSlots = [.. pedestals.Select(pedestal => pedestal.RequireComponent<BoxCollider>())],
        };

        var piggy = Ui.Picture("minigames/invest/piggy").At(172, 148);
        // Later items are drawn over earlier ones. The coins start at y 100, behind the savings
        // label that spans 85 to 115, and so seem to fall out of it. Props lie over the pedestals,
        // and the fee covers the chart, whose centre it shares.
        return stage.Build(manager, [
            Chute(pedestals),
            piggy,
            Ui.Box(Theme.Outlined(Palette.Coin, 8), Ui.Text("MINIGAMES/INVEST_SAVINGS", Lettering.Dark(16)))
                .Sized(120, 30)
                .At(173, 100),
            Pitch(pedestals, piggy),
            .. pedestals,
            Ui.Node(props),
            Finale(manager, pedestals, piggy),
            GestureHint.Between(new Vector2(ColumnOf(1), -166), new Vector2(ColumnOf(1), 0)),
        ]);
    }

    /// <summary>
    /// Columns lie at -189, -107, -25 and 57. The step equals a pedestal's width, so the pedestals
    /// touch, and the last ends at 98, short of the chute's left wall. Props use the same columns.
    /// </summary>
    private static float ColumnOf(int place) => -189 + (place * 82);

    private static DragSlot Pedestal(int claim, int place)
    {
        var spot = Ui.Picture("minigames/invest/spot").Playing(self => Tween.Loop(Tween.Bob(self, new Vector2(0, 5), 1.2f)));
        var boast = Ui.Text($"MINIGAMES/INVEST_CLAIM_{claim}", Lettering.Dark(14).Colored(Palette.Crimson).Wrapping())
            .Sized(64, 38)
            .Hidden();
        var plinth = Ui.Picture("minigames/invest/pedestal").At(0, -66).Containing(boast);
        // The empty spot gives way to the claim, which stays hidden on the plinth until a prop is
        // dropped here.
        var animator = new Animator().OnTrigger(OnDragCompletedAnimator.DRAG_COMPLETED_TRIGGER, Tween.Together(
            Tween.Hide(spot), Tween.Show(boast), Tween.Punch(plinth)));
        var slot = new DragSlot();
        return slot.With(new BoxCollider(), animator, new OnDragCompletedAnimator { DragSlot = slot })
            .Containing(spot, plinth)
            .Sized(82, 96)
            .At(ColumnOf(place), -4);
    }

    private static Animator Pitch(DragSlot[] pedestals, Image piggy)
    {
        var (launch, moon) = (new Vector2(-78, -32), new Vector2(66, 20));
        var wolf = Ui.Picture("portraits/img_manager_invest").Sized(108, 122).Pivoted(Anchor.Bottom).Scaled(-1, 1).At(-176, 74);
        var rocket = Ui.Picture("minigames/invest/rocket").At(launch.X, launch.Y);
        var figure = Ui.Label(Lettering.Outlined(20).Colored(Palette.Mint).Aligned(Anchor.Left)).Sized(120, 26).At(-34, 15);
        var promise = Ui.Text("MINIGAMES/INVEST_PROMISE", Lettering.Light(15).Aligned(Anchor.Left)).Sized(120, 20).At(-34, 36);
        // The count runs from 0 to 4, so Returns needs one entry more than there are pedestals.
        // The cast keeps the division from rounding down to 0: after two props the rocket is
        // halfway, at (-6, -6) within the chart.
        var pitch = new Animator().OnInteger(PROPS_SHOWN, shown => Tween.Together(
            Tween.Set(() => figure.Text = Returns[shown]),
            Tween.Move(rocket, Vector2.Lerp(launch, moon, shown / (float)PEDESTALS), 0.45f, EaseCurve.EaseOutBack),
            Tween.Punch(wolf, 0.08f),
            Tween.Wiggle(piggy, 12)));

        // Each pedestal may raise OnDragCompleted only once, as a fifth count would index past the
        // end of Returns.
        foreach (var pedestal in pedestals)
        {
            pedestal.OnDragCompleted += () => pitch.SetInteger(PROPS_SHOWN, pitch.GetInteger(PROPS_SHOWN) + 1);
        }

        return pitch.Containing(wolf, Ui.Picture("minigames/invest/chart").At(-12, 133).Containing(promise, figure, rocket));
    }

    /// <summary>Coins tumble over three ramps into the drain; each pedestal opens another stream of them.</summary>
    private static SceneObject Chute(DragSlot[] pedestals) => Ui.Node([
        Solid(10, 290).At(115, -35),
        Solid(10, 290).At(231, -35),
        Solid(72, 8).At(153, 39).Turned(-23),
        Solid(72, 8).At(193, -25).Turned(23),
        Solid(60, 8).At(147, -87).Turned(-24),
        new BoxCollider2D { IsTrigger = true }.Named(SpawnedTemplate.DESTROY_TRIGGER).Sized(130, 20).At(173, -204),
        .. pedestals.Select((pedestal, place) =>
        {
            // The streams start at x 140, 162, 184 and 206. With coins 22 wide that keeps them
            // between 129 and 217, inside the walls, whose inner faces are at 120 and 226. The
            // stream is hidden on its own, so that the animator around it can still receive the
            // trigger.
            var stream = Stream(Rng.Range(0.24f, 0.36f)).At(140 + (place * 22), 100).Hidden();
            return new Animator()
                .OnTrigger(OnDragCompletedAnimator.DRAG_COMPLETED_TRIGGER, Tween.Show(stream))
                .With(new OnDragCompletedAnimator { DragSlot = pedestal })
                .Containing(stream);
        }),
    ]);

    /// <summary>
    /// Has no body and no image, so it is a fixed, unseen obstacle.
    /// </summary>
    private static BoxCollider2D Solid(float width, float height) => new BoxCollider2D().Sized(width, height);

    private static TemplateSpawner Stream(float seconds) => new() { Template = new(Coin), SpawnRate = seconds };

    private static SpawnedTemplate Coin()
    {
        // The random bounce makes coins from one stream tumble differently.
        var body = new Body2D { Bounciness = Rng.Range(0.15f, 0.5f), GravityScale = 1.6f };
        return new SpawnedTemplate { Body = body }
            .With(body, new CircleCollider2D(), new Image { Sprite = Art.Picture("minigames/invest/coin") })
            .Sized(22, 22);
    }

    private static Animator Finale(DragManager manager, DragSlot[] pedestals, Image piggy)
    {
        var gurgle = new MinigameAudio { AudioClip = MinigameStage.Sound("invest_drain") };
        var fee = Ui.Box(
                Theme.Outlined(Palette.Crimson, 6),
                Ui.Icon("lock", 44).At(-72, 0),
                Ui.Text("MINIGAMES/INVEST_FEE", Lettering.Light(20).Wrapping()).Sized(146, 80).At(24, 0))
            .Sized(208, 102)
            .At(-12, 133)
            .Hidden();
        // The delay outlasts the rocket's last move of 0.45 seconds, so the chart reaches its top
        // before the fee covers it. Only the fee is hidden, which leaves the animator active to be
        // triggered.
        return new Animator()
            .OnTrigger(OnManyDragCompletedAnimator.DRAG_COMPLETED_TRIGGER, Tween.Sequence(
                Tween.Delay(0.55f),
                Tween.Call(manager.CustomComplete),
                Tween.Call(gurgle.PlayAudio),
                Tween.Set(() => piggy.Sprite = Art.Picture("minigames/invest/piggy_empty")),
                Tween.Show(fee),
                Tween.Together(Tween.Punch(fee, 0.25f, 0.4f), Tween.Shake(piggy, 6, 0.8f))))
            .With(gurgle, new OnManyDragCompletedAnimator { DragSlots = pedestals })
            .Containing(fee);
    }
}
