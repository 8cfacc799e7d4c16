/*
 * Builds the decoration behind and in front of the buildings, as two separate trees so that the
 * buildings can be placed between them. Below lists its layers from back to front: sea, sky,
 * waves, bays, boardwalks and quay. Places come from MapLayout, so most pieces follow the islands
 * and the horizon when the layout changes. Movement is added with Moving, which attaches a Mover
 * that swings or carries the object around the place where it was put.
 */
namespace Tessarine.Scenes.Map;

/// <summary>Everything in the harbour that is only there to be looked at.</summary>
internal static class Scenery
{
    private const int WAVES = 60;
    private const float GOLDEN_RATIO = 1.618034f;
    /// <summary>
    /// Height of the skyline's upper edge, since that picture is pivoted at its top and hangs down
    /// from here.
    /// </summary>
    private const float SKYLINE_ABOVE_HORIZON = 226;

    private static readonly Color night = Color.Hex(0x120E2E);

    /// <summary>What the buildings stand in front of.</summary>
    public static SceneObject Below() => Ui.Node(
        new Sea().Pivoted(Anchor.BottomLeft).Sized(Screen.WIDTH, MapLayout.HORIZON),
        Sky(),
        Ui.Node(Enumerable.Range(0, WAVES).Select(Wave)),
        Bays(),
        Ui.Node(Enumerable.Range(0, MapLayout.ISLANDS).Select(Boardwalk)),
        Ui.Picture("map/quay").Pivoted(Anchor.BottomLeft));

    /// <summary>What flies over them.</summary>
    public static SceneObject Above() => Ui.Node(
        Gull(640, seconds: 19),
        Gull(1180, seconds: -24),
        Gull(1215, seconds: -23),
        Gull(1850, seconds: 21),
        Gull(2480, seconds: -26));

    /// <summary>
    /// The whole node is raised to the horizon, so the heights inside it count from there. The
    /// clouds have periods of 31 and 23 seconds, which fall back into the same step only after 713.
    /// </summary>
    private static SceneObject Sky() => Ui.Node(
        Ui.Box(Theme.Flat(night)).Pivoted(Anchor.BottomLeft).Sized(Screen.WIDTH, MapLayout.HEIGHT - MapLayout.HORIZON),
        Ui.Picture("map/skyline").Pivoted(Anchor.TopLeft).At(0, SKYLINE_ABOVE_HORIZON),
        Ui.Picture("map/moon").At(420, 112),
        Ui.Picture("map/cloud_1").At(120, 112).Moving(Movement.Drift, 40, 31),
        Ui.Picture("map/cloud_2").At(450, 84).Moving(Movement.Drift, 30, 23)).At(0, MapLayout.HORIZON);

    // Steps of the golden ratio scatter the waves evenly without showing a pattern.
    private static Image Wave(int index)
    {
        // The cast matters: a division of whole numbers would put each wave at 180. The last index
        // gives 59/60, so the upper end is approached but not reached.
        var height = float.Lerp(180, MapLayout.HORIZON - 50, (float)index / WAVES);
        // The remainder keeps only the fraction: indices 1, 2 and 3 land at about 0.618, 0.236 and
        // 0.854 of the width.
        var place = new Vector2(index * GOLDEN_RATIO % 1 * Screen.WIDTH, height);
        // Three pictures and four periods, from 5 to 8 seconds, repeat as a pair only after twelve
        // waves. Index 7 gets wave_2 and 8 seconds.
        return Piece($"wave_{(index % 3) + 1}", place).Moving(Movement.Ripple, 26, 5 + (index % 4));
    }

    /// <summary>
    /// The bay numbers are written out by hand and do not follow MapLayout.ISLANDS, so a change in
    /// the number of islands means going over this list.
    /// </summary>
    private static SceneObject Bays() => Ui.Node(
        Boat(1, MapLayout.Bay(0, 15, 10)),
        Buoy(MapLayout.Bay(0, 62, -100)),
        Piece("rock_2", MapLayout.Bay(1, 50, -10)),
        Buoy(MapLayout.Bay(1, -20, 50)),
        Boat(2, MapLayout.Bay(2, 15, 30)),
        Piece("rock_1", MapLayout.Bay(3, 66, 75)),
        Lighthouse(MapLayout.Bay(4, 25, 25)),
        Fin(MapLayout.Bay(5, 5, 10)),
        Buoy(MapLayout.Bay(5, 60, 70)),
        Piece("rock_2", MapLayout.Bay(6, 62, 72)),
        Boat(1, MapLayout.Bay(7, 10, -10)),
        Buoy(MapLayout.Bay(7, 55, 110)),
        Fin(MapLayout.Bay(8, 25, 60)),
        Piece("rock_1", MapLayout.Bay(8, -380, 100)));

    /// <summary>The way to an island from the one before it, or from the quay.</summary>
    private static Image Boardwalk(int index)
    {
        // The first island has none before it, so its way starts one step straight below the
        // origin; multiplying by UnitY drops the sideways part of the step.
        var from = index == 0 ? MapLayout.Origin - (MapLayout.Step * Vector2.UnitY) : MapLayout.Island(index - 1);
        var to = MapLayout.Island(index);
        // A way that spans more than one step sideways gets the long picture; exactly one step or
        // less gets the other.
        var picture = Math.Abs(to.X - from.X) > MapLayout.Step.X ? "boardwalk" : "boardwalk_last";
        // Centred between both ends and mirrored when it leads left. Neighbouring islands must
        // differ in X, since a sign of zero would leave the picture without width.
        return Piece(picture, (from + to) / 2).Scaled(Math.Sign(to.X - from.X), 1);
    }

    /// <summary>
    /// Two nested objects, because Bob and Drift both set the local position from their own
    /// starting point, and on one object the later would overwrite the other. The gulls are nested
    /// for the same reason.
    /// </summary>
    private static SceneObject Boat(int kind, Vector2 place) =>
        Ui.Node(Piece($"boat_{kind}", place).Moving(Movement.Bob, 2.5f, 2.8f)).Moving(Movement.Drift, 20, 17);

    /// <summary>
    /// An amount of 1 lets the glow fade out completely before it returns. It lies behind the buoy,
    /// and both bob together because that movement is on their parent.
    /// </summary>
    private static SceneObject Buoy(Vector2 place) => Ui.Node(
        Ui.Picture("map/glow").Sized(64, 64).At(0, 20).Moving(Movement.Blink, 1, 2.2f),
        Ui.Picture("map/buoy")).At(place.X, place.Y).Moving(Movement.Bob, 3, 2.4f);

    private static Image Lighthouse(Vector2 place) =>
        Piece("lighthouse", place).Containing(Ui.Picture("map/glow").At(0, 56).Moving(Movement.Blink, 1, 3));

    /// <summary>
    /// Patrol mirrors the picture while it moves left, so the picture itself has to face right.
    /// </summary>
    private static Image Fin(Vector2 place) => Piece("fin", place).Moving(Movement.Patrol, 50, 9);

    /// <summary>A gull that crosses the screen in that time, from the right if it is negative.</summary>
    private static SceneObject Gull(float height, float seconds) =>
        Ui.Node(Ui.Picture("map/gull").Moving(Movement.Bob, 8, 2.1f))
            .At(Screen.WIDTH / 2, height)
            .Moving(Movement.Cross, Math.Sign(seconds) * (Screen.WIDTH + 200), Math.Abs(seconds));

    private static Image Piece(string picture, Vector2 place) => Ui.Picture($"map/{picture}").At(place.X, place.Y);
}
