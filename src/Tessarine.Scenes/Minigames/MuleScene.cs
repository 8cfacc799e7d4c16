using Game.Core.Minigames;
using Game.Core.Minigames.Swipe;
using Halvix.Engine.Physics;

namespace Tessarine.Scenes.Minigames;

/// <summary>Mule Express: the van drives the money through a walled town, by way of everybody's bank account.</summary>
internal static class MuleScene
{
    private const float SPACING = 84;

    private static readonly Vector2 TownCentre = new(0, -42);

    public static SceneObject[] Build()
    {
        var stage = new MinigameStage("MINIGAMES/MULES", Art.Picture("minigames/mules/town"));
        var manager = new SwipeManager
        {
            MinigameCamera = stage.Camera,
            Confetti = stage.Confetti,
            OverlayAnimator = stage.OverlayAnimator,
        }.With(new SwipeInput(), new SwipePathFinder());

        var maze = MuleMaze.Pick();
        var faces = Rng.Shuffled([.. People.MaleAvatars(), .. People.FemaleAvatars()]);
        var accounts = maze.Accounts.Select((place, i) => (Cell: Account(faces[i % faces.Length]).On(place), Place: place)).ToList();
        var places = accounts.ToDictionary();
        var roads = maze.Roads.ToDictionary(place => place, place => Ui.Picture(RoadAt(place, "road")).On(place));
        manager.PathExtended += path =>
        {
            foreach (var place in path.Zip(path.Skip(1), (from, to) => (places[from] + places[to]) / 2))
            {
                roads[place].Sprite = Art.Picture(RoadAt(place, "road_paid"));
            }
        };

        var start = accounts[0].Place;
        var firstRoad = maze.Roads.MinBy(place => Vector2.Distance(place, start));
        return stage.Build(manager, [
            .. roads.Values,
            .. maze.Walls.Select(Wall),
            .. accounts.Select(account => account.Cell),
            Advert(),
            Van(manager).On(start),
            GestureHint.Between(PointOf(start), PointOf(Vector2.Lerp(start, firstRoad, 3))),
        ]);
    }

    private static Vector2 PointOf(Vector2 place) => TownCentre + (place * SPACING);

    private static T On<T>(this T target, Vector2 place)
        where T : EngineObject => target.At(PointOf(place).X, PointOf(place).Y);

    private static string RoadAt(Vector2 place, string kind) =>
        $"minigames/mules/{kind}_{(MuleMaze.IsWithinRow(place) ? "across" : "down")}";

    private static Image Wall(Vector2 place) =>
        Ui.Picture($"minigames/mules/wall_{(MuleMaze.IsWithinRow(place) ? "down" : "across")}").With(new BoxCollider2D()).On(place);

    private static Swipeable Account(Sprite face)
    {
        var holder = Ui.Box(face).Sized(48, 48);
        var badge = Ui.Box(Art.Picture("minigames/mules/card")).Sized(30, 24).At(17, -19);
        var ring = Ui.Picture("minigames/mules/account").Containing(holder, badge);
        var animator = new Animator().OnTrigger(Swipeable.FILL_TRIGGER, Tween.Together(
            Tween.Set(() => ring.Sprite = Art.Picture("minigames/mules/account_paid")),
            Tween.Set(() => badge.Sprite = Art.Picture("minigames/mules/cash")),
            Tween.Set(() => holder.Color = Color.Hex(0xFFD978)),
            Tween.Punch(ring, 0.2f)));
        return new Swipeable { Animator = animator, SelectedScale = new Vector2(1.2f), MoveSpeed = 14 }
            .With(new CircleCollider2D { Radius = 20 }, animator)
            .Containing(ring);
    }

    private static MuleVan Van(SwipeManager manager)
    {
        var look = Ui.Picture("minigames/mules/van").At(0, 6);
        var hooves = new MinigameAudio { AudioClip = MinigameStage.Sound("mules") };
        var notes = new ParticleSystem
        {
            Burst = 2,
            Sprites = [Art.Picture("minigames/mules/cash")],
            ParticleSize = new Vector2(24, 18),
            Speed = (160, 260),
            Direction = 40,
            Spread = 60,
            Gravity = 500,
            Lifetime = (0.4f, 0.6f),
        };
        var animator = new Animator()
            .Idle(Tween.Loop(Tween.Bob(look, new Vector2(0, 3), 0.4f)))
            .OnTrigger(MuleVan.HOP_TRIGGER, Tween.Together(
                Tween.Call(hooves.PlayAudio), Tween.Call(notes.Play), Tween.Bob(look, new Vector2(0, 9), 0.16f)));
        return new MuleVan { Manager = manager, Animator = animator }.With(animator, hooves).Containing(notes.At(-16, 20), look);
    }

    private static SceneObject Advert() => Ui.Node(
        Ui.Picture("portraits/img_manager_mules").Sized(80, 90).At(-194, 179),
        Ui.Picture("minigames/mules/advert").At(38, 168).Containing(
            Ui.Text("MINIGAMES/MULES_JOB", Lettering.Dark(17).Aligned(Anchor.Left)).Sized(310, 22).At(24, 11),
            Ui.Text("MINIGAMES/MULES_DUTY", Lettering.Dark(15).Colored(Palette.Crimson).Aligned(Anchor.Left))
                .Sized(310, 20)
                .At(24, -11)));
}
