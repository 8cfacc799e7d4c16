/*
 * Checks how the map moves and what may be pressed on it while the HUD covers its edges. The tests
 * build a game with chosen operation levels, move the map by script, drag, wheel, key or arrow,
 * and then compare world rectangles or the scroll position. Position 0 is the bottom end and 1 the
 * top, with Y growing upward.
 */
using Game.Core;
using Game.RoutedStates.States;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models.Shared;
using static Tessarine.Tests.Scenes.Map.MapPlay;

namespace Tessarine.Tests.Scenes.Map;

public sealed class ScrollingTests
{
    /// <summary>
    /// Together with the top limit this marks the band of heights the HUD leaves free. Both limits
    /// count as clear.
    /// </summary>
    private const float CLEAR_BOTTOM = 105;
    private const float CLEAR_TOP = 790;

    private static readonly Vector2 openWater = new(40, 480);

    [Theory]
    [InlineData("Start")]
    [InlineData("Collect")]
    [InlineData("Start", "Collect")]
    [InlineData("Collect", "Start", "Start")]
    public void Every_scroll_target_lands_clear_of_the_hud_and_leaves_no_waiting_control_half_under_it(params string[] waits)
    {
        using var game = WithLevels([.. Enumerable.Repeat(50, 9)], user =>
        {
            // The pattern repeats over the entries: with "Start", "Collect", index 0 is left
            // unstarted, index 1 started, index 2 unstarted again.
            foreach (var (index, entry) in user.UserGenerators.Index())
            {
                entry.IsStarted = waits[index % waits.Length] == "Collect";
            }
        });

        // The order jumps up and down, so targets are reached from both directions and not just
        // from a neighbour.
        foreach (var number in (int[])[9, 1, 5, 2, 8, 3, 7, 4, 6])
        {
            game.Await(Scroller.ScrollTo(game.Design(number)));
            game.Run(0.3);

            var building = Stage(number).Children.Single(part => part.Name == "Building");
            Assert.InRange(building.Transform.WorldRect.Max.Y, CLEAR_BOTTOM, CLEAR_TOP);
            Assert.InRange(Control(number).Transform.WorldRect.Min.Y, CLEAR_BOTTOM, CLEAR_TOP);
            // Asks the router what a press at this point would reach, which fails if something
            // else lies over the control.
            Assert.Same(Control(number), game.Runtime.PointerRouter.AreaAt(GameDriver.PointOf(Control(number)))?.SceneObject);
            // An operation whose node lies inside the band must have its whole control inside too.
            // One whose node is outside may be partly covered.
            Assert.All(Enumerable.Range(1, 9), other => Assert.True(
                IsClear(Control(other).Transform.WorldRect) || !IsClear(Node(other).Transform.Position),
                $"At {number}, the {Control(other).Name} of {other} is half under the HUD."));
        }

        Assert.Throws<KeyNotFoundException>(() => game.Resolve<GameMap>().GetGeneratorPosition(new SharedGenerator()));
    }

    [Theory]
    [InlineData("water")]
    [InlineData("button")]
    [InlineData("building")]
    public void The_map_follows_a_drag_and_the_wheel_from_anywhere_and_presses_nothing(string place)
    {
        using var game = WithLevels([1, 1]);
        // A local function rather than a value, because the button and the building move with the
        // map and must be located again after the drag.
        Vector2 Point() => place switch
        {
            "water" => openWater,
            "button" => GameDriver.PointOf(Control(2)),
            _ => BuildingPoint(2),
        };
        var before = Node(1).Transform.Position.Y;

        game.Press(Point());
        game.MoveTo(Point() - new Vector2(0, 120));
        game.Run(0.5);
        game.Release();
        // Moving the pointer down by 120 must carry the map down by the same amount, within one
        // unit. The top state then shows that the release opened no screen.
        Assert.Equal(before - 120, Node(1).Transform.Position.Y, 1.0);
        Assert.IsType<GameState>(game.TopState);

        game.MoveTo(Point());
        game.Runtime.Input.TurnWheel(-2);
        game.Run(1);
        Assert.Equal(0, ScrollPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Overlapping_scrolls_hold_the_map_and_leave_dragging_as_it_was(bool isLocked)
    {
        using var game = WithLevels([1]);
        Scroller.SetScrollLock(isLocked);

        var first = Scroller.ScrollTo(game.Design(5));
        game.Run(0.2);
        var second = Scroller.ScrollTo(game.Design(9));
        game.Await(first);
        // The first scroll has ended while the second is still moving, so dragging must stay off
        // until the last one is done.
        Assert.False(Scroller.ScrollArea.Vertical);
        game.Await(second);
        Assert.Equal(1, ScrollPosition);

        game.Drag(openWater, openWater + new Vector2(0, 100));
        // After the scrolls a drag may move the map only if it was unlocked before: unlocked, the
        // position leaves 1 and both sides are false; locked, it stays at 1 and both are true.
        Assert.Equal(isLocked, ScrollPosition == 1);
    }

    [Theory]
    [InlineData(true, Key.Digit9, 1)]
    [InlineData(true, Key.F1, 1)]
    [InlineData(true, Key.Digit0, 0)]
    [InlineData(false, Key.Digit9, 0)]
    public void Keys_scroll_only_in_a_development_build(bool isDevelopmentBuild, Key key, float expected)
    {
        using var game = WithLevels([1], machine: new TestMachine { IsDevelopmentBuild = isDevelopmentBuild });

        game.PressKey(key);
        game.Run(0.6);

        Assert.Equal(expected, ScrollPosition);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_arrow_leads_to_the_nearest_waiting_operation_out_of_sight()
    {
        // Operations 1, 5 and 7 have a level, so the first one above the start is 5, and the arrow
        // must not skip on to 7.
        using var game = WithLevels([1, 0, 0, 0, 1, 0, 1]);

        game.Tap("UpIndicator");
        game.Run(0.7);
        Assert.InRange(Node(5).Transform.Position.Y, 400, 500);

        // The seventh is nearer than the first now; at the top of the map they all lie below.
        Assert.Equal((true, false), (IsShown("UpIndicator"), IsShown("DownIndicator")));
        Scroller.SetScrollPosition(1);
        game.Tap("DownIndicator");
        game.Run(0.7);
        Assert.InRange(Node(7).Transform.Position.Y, 400, 500);
    }

    [Fact]
    public void No_control_passes_under_the_arrows()
    {
        using var game = WithLevels([.. Enumerable.Repeat(1, 9)]);
        game.Run(0.5);
        var arrow = GameDriver.FindAll("UpIndicator").Single().Transform.WorldRect;

        // The map scrolls vertically, so a control whose right edge is left of the arrow cannot
        // pass under it at any scroll position.
        Assert.All(Enumerable.Range(1, 9), number => Assert.True(Control(number).Transform.WorldRect.Max.X < arrow.Min.X));
    }

    [Fact]
    public void An_operation_behind_the_hud_counts_as_out_of_sight()
    {
        using var game = WithLevels([0, 0, 1]);
        game.Step();
        // The node is on the screen but above the free band, so the arrow must still point to it.
        // A small scroll brings it into the band and both arrows go.
        Assert.InRange(Node(3).Transform.Position.Y, CLEAR_TOP, Screen.HEIGHT);
        Assert.True(IsShown("UpIndicator"));

        Scroller.SetScrollPosition(0.1f);
        game.Step();
        Assert.False(IsShown("UpIndicator") || IsShown("DownIndicator"));
    }

    private static bool IsClear(Rect rect) => IsClear(rect.Min) && IsClear(rect.Max);

    private static bool IsClear(Vector2 point) => point.Y is >= CLEAR_BOTTOM and <= CLEAR_TOP;
}
