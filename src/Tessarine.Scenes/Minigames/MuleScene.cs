/*
 * Builds the swipe puzzle in which a van carries money between bank accounts laid out by a maze.
 * Build picks the maze, makes a Swipeable for each account and an image for each wall and road,
 * and places them through InTown, which turns maze coordinates into stage points. The accounts
 * array keeps the order of maze.Accounts, and Roads depends on that to turn a swiped account back
 * into its place. During play the manager's PathExtended event drives both the change of the road
 * pictures and the movement of MuleVan.
 */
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
            Sensitivity = 1.2f,
        };

        var maze = MuleMaze.Pick();
        var faces = Rng.Shuffled(People.Faces());
        var accounts = new Swipeable[maze.Accounts.Length];
        for (var i = 0; i < accounts.Length; i++)
        {
            // The modulo starts the shuffled faces again when a maze has more accounts than there
            // are faces: with 18 faces, account 18 would share the face of account 0.
            accounts[i] = Account(faces[i % faces.Length]).InTown(maze.Accounts[i]);
        }

        var walls = new Image[maze.Walls.Length];
        for (var i = 0; i < walls.Length; i++)
        {
            walls[i] = Wall(maze.Walls[i]);
        }

        var start = maze.Accounts[0];
        // The hint sets out from the first account towards its nearest road. The factor 3 carries
        // it beyond that road: if the road lies 0.5 from the start, the hint ends 1.5 away, which
        // is 126 points.
        var firstRoad = maze.RoadNearest(start);
        var roots = stage.Build(manager, [
            Roads(maze, manager, accounts),
            .. walls,
            .. accounts,
            Advert(),
            Van(manager).InTown(start),
            GestureHint.Between(PointOf(start), PointOf(Vector2.Lerp(start, firstRoad, 3))),
        ]);
        manager.With(new SwipeInput(), new SwipePathFinder());
        return roots;
    }

    /// <summary>
    /// One maze unit is 84 points, counted from TownCentre: place (1, 0) lands at (84, -42) and
    /// place (0, 1) at (0, 42).
    /// </summary>
    private static Vector2 PointOf(Vector2 place) => TownCentre + (place * SPACING);

    private static T InTown<T>(this T target, Vector2 place)
        where T : EngineObject => target.At(PointOf(place).X, PointOf(place).Y);

    /// <summary>Each road turns gold once the van has taken it.</summary>
    /// <param name="accounts">In the order of the maze's accounts.</param>
    private static SceneObject Roads(MuleMaze maze, SwipeManager manager, Swipeable[] accounts)
    {
        var roads = new Image[maze.Roads.Length];
        for (var i = 0; i < roads.Length; i++)
        {
            roads[i] = Ui.Picture(RoadAt(maze.Roads[i], "road")).InTown(maze.Roads[i]);
        }

        // The path's accounts are taken in pairs, and the midpoint of a pair names the road
        // between them: (0, 0) and (1, 0) give (0.5, 0). Neighbours in the path must therefore be
        // joined by a road. A path of one account paints nothing. The pictures change as soon as
        // the path is extended, even if the van is still on its way.
        manager.PathExtended += path =>
        {
            for (var i = 1; i < path.Count; i++)
            {
                var place = (PlaceOf(path[i - 1]) + PlaceOf(path[i])) / 2;
                roads[maze.IndexOfRoad(place)].Sprite = Art.Picture(RoadAt(place, "road_paid"));
            }
        };
        return Ui.Node(roads);

        // Works only for accounts from the array, since IndexOf gives -1 for a stranger and the
        // lookup would then throw.
        Vector2 PlaceOf(Swipeable account) => maze.Accounts[Array.IndexOf(accounts, account)];
    }

    private static string RoadAt(Vector2 place, string kind) =>
        $"minigames/mules/{kind}_{(MuleMaze.IsWithinRow(place) ? "across" : "down")}";

    /// <summary>
    /// The directions are the reverse of a road's: a wall between two accounts of one row has to
    /// stand upright to part them.
    /// </summary>
    private static Image Wall(Vector2 place) =>
        Ui.Picture($"minigames/mules/wall_{(MuleMaze.IsWithinRow(place) ? "down" : "across")}")
            .With(new BoxCollider2D())
            .InTown(place);

    private static Swipeable Account(Sprite face)
    {
        var badge = Ui.Box(Art.Picture("minigames/mules/card")).Sized(30, 24).At(17, -19);
        var ring = Ui.Picture("minigames/mules/account").Containing(Ui.Box(face).Sized(46, 46), badge);
        // Paying swaps both pictures, the ring's and the badge's, and nothing here swaps them
        // back, so an account keeps its paid look.
        var animator = new Animator().OnTrigger(Swipeable.FILL_TRIGGER, Tween.Together(
            Tween.Set(() => ring.Sprite = Art.Picture("minigames/mules/account_paid")),
            Tween.Set(() => badge.Sprite = Art.Picture("minigames/mules/cash")),
            Tween.Punch(ring, 0.2f)));
        return new Swipeable { Animator = animator, SelectedScale = new Vector2(1.2f), MoveSpeed = 14 }
            .With(new CircleCollider2D { Radius = 20 }, animator)
            .Containing(ring);
    }

    private static MuleVan Van(SwipeManager manager)
    {
        // The idle bob and the hop move this inner picture, while MuleVan moves and mirrors the
        // object around it, so the motions add up instead of overwriting each other.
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
        Ui.Picture("minigames/mules/advert").At(36, 168).Containing(
            Ui.Text("MINIGAMES/MULES_JOB", Lettering.Dark(17).Aligned(Anchor.Left)).Sized(310, 22).At(24, 11),
            Ui.Text("MINIGAMES/MULES_DUTY", Lettering.Dark(15).Colored(Palette.Crimson).Aligned(Anchor.Left))
                .Sized(310, 20)
                .At(24, -11)));
}
