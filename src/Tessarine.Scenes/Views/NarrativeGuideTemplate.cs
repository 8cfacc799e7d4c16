/*
 * Builds the guide from a full curtain, a cutout with a hole, ring and hand, four pointer
 * barriers, a shield and two hints. The Spotlight component gets the curtain, the cutout and the
 * barriers, and the overlay component gets the spotlight and the objects for skipping and waiting.
 * The hole, ring and hand all hang on the cutout, so they follow its place and size.
 */
using Game.View;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Views;

/// <summary>A guide: a ringed hole in a dimmed screen, and a hand that points at it.</summary>
internal static class NarrativeGuideTemplate
{
    private const float HOLE_MARGIN = 6;
    private const float HOLE_RADIUS = 20;

    /// <summary>
    /// The ring reaches 2 beyond the hole on each side and its radius is 2 larger, so the corners
    /// run parallel. A cutout of 100 by 60 gives a hole of 112 by 72 and a ring of 116 by 76.
    /// </summary>
    private static readonly BoxSprite Ring =
        new(new BoxStyle(Palette.Coin.WithAlpha(0), HOLE_RADIUS + 2) { Outline = Palette.Coin, OutlineWidth = 4 });

    public static NarrativeGuideView Build()
    {
        var curtain = Ui.Box(Theme.Dim).With(new PointerArea()).Stretched();
        var (left, right, top, bottom) = (Barrier(), Barrier(), Barrier(), Barrier());
        // Unlike the four barriers, the shield is no part of the spotlight: it goes with the wait
        // hint, to stop presses in the hole as well.
        var shield = Barrier();
        var cutout = Ui.Layer();
        var spotlight = new Spotlight
        {
            Curtain = curtain.SceneObject,
            Mask = cutout,
            Left = left.Transform,
            Right = right.Transform,
            Top = top.Transform,
            Bottom = bottom.Transform,
        };

        var (skipHint, waitHint) = (Hint("play", "HUD/CLICK_TO_CONTINUE"), Hint("clock", "HUD/WAIT"));
        var overlay = new NarrativeGuideOverlayViewComponent
        {
            Spotlight = spotlight,
            SkipObjects = [skipHint],
            WaitObjects = [waitHint, shield],
        };

        cutout.Containing(Hole(), Ui.Box(Ring).Stretched(-HOLE_MARGIN - 2), Hand(cutout));
        return new NarrativeGuideView().With(spotlight, overlay).Stretched()
            .Containing(curtain, left, right, top, bottom, shield, cutout, skipHint, waitHint);
    }

    private static SceneObject Barrier() => Ui.Layer().With(new PointerArea());

    /// <summary>
    /// The dim reaches a screen height past the hole on every side, so that it still covers the
    /// screen when the hole lies near an edge.
    /// </summary>
    private static Mask Hole() => new Mask { Radius = HOLE_RADIUS }
        .Stretched(-HOLE_MARGIN)
        .Containing(new CutoutMask { Sprite = Theme.Dim }.Stretched(-Screen.HEIGHT));

    private static GuideHand Hand(SceneObject cutout) => new GuideHand { Target = cutout.Transform }.Named("Hand").Containing(
        Ui.Icon("hand", GuideHand.SIZE).Pinned(Anchor.Top)
            .Playing(self => Tween.Loop(Tween.Bob(self, new Vector2(0, -GuideHand.BOUNCE), 0.7f))));

    private static SceneObject Hint(string icon, string key) =>
        Ui.Row(8, Ui.Icon(icon, 24), Ui.Text(key, Lettering.Dark(18)))
            .Padded(20, 11)
            .On(Theme.Outlined(Palette.Paper, 24))
            .Pinned(Anchor.Bottom, 0, 30)
            .SceneObject;
}
