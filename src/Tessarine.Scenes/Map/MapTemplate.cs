/*
 * Assembles the map's scene roots and wires them to the scroller that is returned with them. The
 * harbour holds scenery, buildings, pickups and the GameMap, while the scroll view is a separate
 * root whose content is empty but for two markers. Scroller joins the two, and FocusFor decides
 * how high on the screen a target comes to rest. The arrows share the scroller's clear range, so
 * both judge by the same part of the screen.
 */
using Animations;
using Game.Core;
using Game.Services.BoostService;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Map;

/// <summary>The map: the harbour in the world, its scroll view behind it, and the arrows in front of it.</summary>
internal static class MapTemplate
{
    /// <summary>The height on the screen that a scroll brings its target to.</summary>
    private const float FOCUS = 440;

    /// <summary>The same for the tower, which needs more room above it.</summary>
    private const float TOWER_FOCUS = 340;

    /// <summary>
    /// Distance from an end of the clear range to the middle of the arrow there.
    /// </summary>
    private const float ARROW_INSET = 40;

    /// <summary>Narrow enough for the strip at the right edge, which no control of the map reaches into.</summary>
    private const float ARROW_WIDTH = 46;

    /// <summary>
    /// The clear heights as fractions of the screen's height.
    /// </summary>
    private static readonly (float Bottom, float Top) ClearRange =
        (MapLayout.CLEAR_BOTTOM / Screen.HEIGHT, MapLayout.CLEAR_TOP / Screen.HEIGHT);

    public static (MapScroller Scroller, SceneObject[] Roots) Build()
    {
        // Made ahead of the map, which needs it as its building layer, yet placed between the two
        // halves of the scenery so that buildings stand in front of one and behind the other.
        var buildings = Ui.Node().Named("Buildings");
        var map = new GameMap { MapOrigin = MapLayout.Origin, GeneratorOffset = MapLayout.Step, BuildingLayer = buildings };
        var harbour = new SceneObject("Harbour").Containing(
            Scenery.Below(),
            buildings,
            Scenery.Above(),
            Pickup(OfferedBoosts.BOTTLE, "bottle", MapLayout.Bay(0, -40, -110)),
            Pickup(OfferedBoosts.CRATE, "crate", MapLayout.Bay(3, 10, 10)),
            Pickup(OfferedBoosts.CHEST, "chest", MapLayout.Bay(6, 10, 10)),
            map);
        // Needs both the finished map and the harbour, so it comes after them.
        var scroller = Scroller(map, harbour);

        return (scroller,
        [
            new SceneObject("Camera", new Camera()).At(Screen.WIDTH / 2, Screen.HEIGHT / 2),
            new SceneObject("Map Scroll", new Canvas { Order = -1 }, scroller).Containing(scroller.ScrollArea),
            harbour,
            Arrows(),
        ]);
    }

    private static MapScroller Scroller(GameMap map, SceneObject harbour)
    {
        var bottom = Ui.Node().Pinned(Anchor.Bottom);
        var top = Ui.Node().Pinned(Anchor.Top);
        // As high as the harbour, so that a fraction of the content is the same fraction of the
        // harbour.
        var content = Ui.Node(bottom, top).Pinned(Anchor.Top).Sized(Screen.WIDTH, MapLayout.HEIGHT);

        // The view travels one screen less than the content is high; this curve and size make up for exactly that.
        return new MapScroller
        {
            ScrollArea = new ScrollView { Content = content.Transform }.Stretched().Containing(content),
            ScrollRoot = harbour.Transform,
            ScrollAnchor = bottom.Transform,
            ScrollAnchorTop = top.Transform,
            GameMap = map,
            AddCurve = fraction => fraction - (FocusFor(fraction * MapLayout.HEIGHT) / Screen.HEIGHT),
            ScrollOffsetSize = Screen.HEIGHT * MapLayout.HEIGHT / (MapLayout.HEIGHT - Screen.HEIGHT),
            Padding = 0,
            ClearRange = ClearRange,
        };
    }

    private static float FocusFor(float height)
    {
        // Zero up to the last island but one, at 300 + 7 * 260 = 2120, and one from a step higher.
        // A target at 2250 gives 0.5 and so a focus of 390.
        var towardsTower = (height - MapLayout.Island(MapLayout.ISLANDS - 2).Y) / MapLayout.Step.Y;
        return float.Lerp(FOCUS, TOWER_FOCUS, Math.Clamp(towardsTower, 0, 1));
    }

    private static MapBoost Pickup(string boostId, string picture, Vector2 place)
    {
        var glow = Ui.Picture("map/glow").Moving(Movement.Blink, 0.6f, 1.8f);
        var look = Ui.Node(glow, Ui.Picture($"map/pickup_{picture}").With(new Floating { Freq = 2.6f, Mag = 4 }));
        // Starts hidden and is handed to the MapBoost as its visual root; the pop plays whenever
        // it is shown.
        var button = new MapButton().Squeezing(look).Named(boostId).Sized(84, 84).PoppingIn(from: 0.2f).Hidden();
        var pickup = new MapBoost { BoostId = boostId, VisualRoot = button.SceneObject };
        // The press is wired last because button and pickup refer to each other.
        return pickup.Containing(button.Running(pickup.ActivateBoost)).At(place.X, place.Y);
    }

    private static SceneObject Arrows()
    {
        var up = Arrow("arrow_up", MapLayout.CLEAR_TOP - ARROW_INSET, nudge: 6).Named("UpIndicator");
        // The extra 6 makes up for the downward nudge: the middle sinks from 151 to 145, which is
        // still the inset above the clear bottom of 105.
        var down = Arrow("arrow_down", MapLayout.CLEAR_BOTTOM + ARROW_INSET + 6, nudge: -6).Named("DownIndicator");
        var indicator = new ActionIndicator
        {
            UpIndicator = up.SceneObject,
            DownIndicator = down.SceneObject,
            VisibleRange = ClearRange,
        };

        // Both arrows run the same handler, which is not told which of them was pressed.
        return new SceneObject("Map Arrows", new Canvas(), indicator)
            .Containing(up.Running(indicator.OnIndicatorPressed), down.Running(indicator.OnIndicatorPressed));
    }

    /// <summary>
    /// The height is that of the arrow's middle, as the pivot is its centre. Sideways the middle
    /// lies 2 + 23 = 25 from the right edge, which leaves a gap of 2.
    /// </summary>
    private static MapButton Arrow(string icon, float height, float nudge) =>
        new MapButton { Margin = 2 }.Skinned(Theme.Gold, [Ui.Icon(icon, 30)])
            .Sized(ARROW_WIDTH, 60).Pinned(Anchor.BottomRight, -2 - (ARROW_WIDTH / 2), height).Pivoted(Anchor.Center)
            .PoppingIn(from: 0.4f)
            .Playing(self => Tween.Loop(Tween.BobInSteps(self, new Vector2(0, nudge), 0.9f)))
            .Hidden();
}
