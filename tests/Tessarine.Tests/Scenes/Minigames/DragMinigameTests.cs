/*
 * Plays the drag minigames through pointer input and checks where pieces end up. One scene pairs a
 * piece with a slot by shape, while the other accepts any prop on any pedestal. The tests find a
 * piece through its slot, drag it in screen points, let frames run for the movement to finish, and
 * then look at positions, open slots, sounds and the win.
 */
using Game.Core.Minigames;
using Game.Core.Minigames.Drag;
using Game.Services.AudioService;
using Halvix.Engine.Physics;
using Tessarine.Driver.Minigames;

namespace Tessarine.Tests.Scenes.Minigames;

public sealed class DragMinigameTests : GeneratorScreenTest
{
    /// <summary>
    /// Read from the manager at each use. A filled slot drops out, so an index can stand for
    /// another slot after a placement.
    /// </summary>
    private static List<BoxCollider> OpenSlots => ((DragManager)Minigame).DragSlots;

    private static List<Draggable> Pieces => Minigame.GetComponentsInChildren<Draggable>();

    private static List<SpawnedTemplate> Coins => Minigame.GetComponentsInChildren<SpawnedTemplate>();

    [Fact]
    public void A_bargain_let_go_over_another_shape_goes_home()
    {
        OpenFromMap(GeneratorOf("FakeShopMinigame"));
        var (piece, home) = (PieceFor(OpenSlots[0]), Minigame.PointAt(PieceFor(OpenSlots[0])));

        Play.Press(home);
        // The last open slot wants a different shape, so the piece follows the pointer there but
        // must return on release, with all six slots still open.
        Play.MoveTo(Minigame.PointAt(OpenSlots[^1]));
        Play.Run(0.5);
        AssertAt(Minigame.PointAt(OpenSlots[^1]), piece);
        Play.Release();
        Play.Run(0.5);

        AssertAt(home, piece);
        Assert.Equal(6, OpenSlots.Count);
    }

    [Fact]
    public void A_bargain_on_its_way_home_takes_no_press_until_it_has_landed()
    {
        OpenFromMap(GeneratorOf("FakeShopMinigame"));
        var piece = PieceFor(OpenSlots[0]);
        var home = Minigame.PointAt(piece);
        var picks = 0;
        piece.PickedUp += () => picks++;

        Play.Press(home);
        Play.MoveTo(home + new Vector2(0, 180));
        Play.Release();
        // A single frame leaves the piece still travelling, so the tap meets it in flight and the
        // pick count must stay at 1.
        Play.Step();
        Play.Tap(Minigame.PointAt(piece));
        Assert.Equal(1, picks);

        Play.WaitUntilInPlace(piece);
        AssertAt(home, piece);
        Play.Tap(home);
        Assert.Equal(2, picks);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_bargain_flung_across_its_shelf_settles_there_for_good_with_a_sound_if_effects_are_on(bool effectsOn, int sounds)
    {
        Play.Resolve<AudioService>().SetSfxEnabled(effectsOn);
        OpenFromMap(GeneratorOf("FakeShopMinigame"));
        var slot = OpenSlots[^1];
        var piece = PieceFor(slot);
        var (home, shelf) = (Minigame.PointAt(piece), Minigame.PointAt(slot));

        Play.Press(home);
        // A factor of 3 aims at home plus three times the way to the shelf, far beyond it, in one
        // frame. The slot has to catch a piece that is never held over it.
        Play.MoveTo(Vector2.Lerp(home, shelf, 3), frames: 1);
        Play.Release();
        Play.Run(0.5);
        // Tries to pull the settled piece back home; it must stay on the shelf.
        Play.Drag(shelf, home);
        Play.Run(0.5);

        AssertAt(shelf, piece);
        Assert.DoesNotContain(slot, OpenSlots);
        Assert.Equal(sounds, Play.PlayedClips.Count(clip => clip == "shop"));
    }

    [Fact]
    public void Any_prop_fits_any_pedestal_the_coins_all_drain_and_the_scene_ends_the_game()
    {
        OpenFromMap(GeneratorOf("MoonshotMinigame"));
        Play.Run(1);
        Assert.Empty(Coins);
        var props = Pieces;

        props[1..].ForEach(Place);
        // With one pedestal empty, nine seconds must not win the game, and the number of coins has
        // to stay bounded.
        Play.Run(9);
        Assert.InRange(Coins.Count, 3, 25);
        Assert.False(Minigame.IsWon);

        Place(props[0]);
        Assert.Empty(OpenSlots);
        // Filling the last pedestal does not win at once; the win must follow within a second.
        Assert.False(Minigame.IsWon);
        Play.RunUntil(() => Minigame.IsWon, limitSeconds: 1);
        Assert.Single(Play.PlayedClips, "invest_drain");

        // Takes whichever pedestal is first among those still open, so repeated calls fill them in
        // turn.
        void Place(Draggable prop) => Play.Drag(Minigame.PointAt(prop), Minigame.PointAt(OpenSlots[0]));
    }

    private static Draggable PieceFor(BoxCollider slot) =>
        Pieces.Single(piece => piece.TargetShape == slot.RequireComponent<DragSlot>().TargetShape);

    private static void AssertAt(Vector2 point, Draggable piece) =>
        Assert.InRange(Vector2.Distance(point, Minigame.PointAt(piece)), 0, 1);
}
