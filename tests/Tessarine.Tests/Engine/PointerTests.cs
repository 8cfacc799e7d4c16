/*
 * Sends taps, drags, wheel turns and keys through the engine's input and checks which buttons,
 * scroll views and text fields respond. Buttons write their name to the shared event list when
 * clicked, so the expected text gives both the receivers and their order. Most areas are centred
 * on the canvas, so a size of 100 is hit up to 50 from the middle of the screen. AssertEvents
 * empties the list, and an empty expectation means that nothing was clicked since the last check.
 */
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.Text;
using Halvix.Engine.UI;

namespace Tessarine.Tests.Engine;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly SceneObject canvas;

    public PointerTests() => canvas = Add(new SceneObject("Canvas", new Canvas()));

    [Fact]
    public void A_press_goes_to_the_topmost_area_only_across_canvases_and_the_world()
    {
        Add(new Camera { Zoom = 10 });
        Add(new SceneObject("Behind", new Canvas { Order = -1 })).Containing(NewButton("behind").Stretched());
        Add(NewButton("world").Sized(30, 30));
        canvas.Containing(
            NewButton("lower").Sized(200, 200), NewButton("upper").Sized(100, 100), new PointerArea().Sized(20, 20));

        // Half sizes decide each tap: at 0 the bare area takes the press and logs nothing, 40 is
        // within upper's 50, 90 within lower's 100, and 140 within the 150 that the world button
        // covers at zoom 10. At 200 the stretched button on the canvas of order -1 is left.
        foreach (var x in new[] { 0, 40, 90, 140, 200 })
        {
            Engine.Tap(Middle + new Vector2(x, 0));
        }

        AssertEvents("upper lower world behind");
    }

    [Fact]
    public void A_press_goes_to_the_first_area_on_an_object_and_to_the_next_once_the_first_is_taken_off()
    {
        var first = Under(canvas, NewButton("first").Sized(100, 100));
        first.SceneObject.AddComponent(NewButton("second"));
        Engine.Tap(Middle);

        first.Destroy();
        // The third button joins behind the second, which therefore takes over from the first.
        first.SceneObject.AddComponent(NewButton("third"));
        Engine.Tap(Middle);

        AssertEvents("first second");
    }

    [Fact]
    public void A_press_reaches_an_area_put_deep_into_a_screen_after_it_was_built_and_one_brought_in_with_its_branch()
    {
        var shelf = Under(Under(canvas, new SceneObject("Panel")), new SceneObject("Shelf"));
        var late = Under(shelf, new SceneObject("Late") { Transform = { Size = new(100) } });
        late.AddComponent(NewButton("late"));
        Engine.Tap(Middle);

        var crate = new SceneObject("Crate");
        Under(crate, NewButton("carried").Sized(100, 100));
        // The button is already inside the crate here, so the canvas has to learn of it from the
        // branch that arrives and not from a component being added.
        crate.SetParent(shelf);
        Engine.Tap(Middle);

        AssertEvents("late carried");
    }

    [Theory]
    [InlineData(0.5f, 1, "inside")]
    [InlineData(1e-23f, 1, "")]
    [InlineData(1e-23f, 1e23f, "")]
    public void A_press_reaches_into_an_object_only_while_it_is_not_scaled_to_nothing(float holder, float button, string expected)
    {
        // 1e-23 is not zero, but its square is too small for a float and becomes zero. In the last
        // case the two scales multiply back to about one, and the press must still not get
        // through.
        var folded = Under(canvas, new SceneObject("Folded"));
        folded.Transform.LocalScale = new Vector2(holder);
        Under(folded, NewButton("inside").Sized(100, 100)).Transform.LocalScale = new Vector2(button);

        Engine.Tap(Middle);

        AssertEvents(expected);
    }

    [Fact]
    public void Nothing_beyond_the_edge_of_the_screen_can_be_pressed()
    {
        canvas.Containing(NewButton("click").Sized(100, 3000));

        Engine.Tap(Middle with { Y = Screen.HEIGHT + 5 });
        Engine.Tap(Middle with { Y = -5 });

        AssertEvents("");
    }

    [Fact]
    public void A_click_needs_its_release_on_the_same_button_and_survives_being_quicker_than_a_frame()
    {
        var button = Under(canvas, NewButton("click").Sized(100, 100));
        // One drag leaves the button before the release and the other enters it before the
        // release; neither is a click.
        Engine.Drag(Middle, Middle + new Vector2(200, 0));
        Engine.Drag(Middle + new Vector2(200, 0), Middle);
        AssertEvents("");

        // The pointer still rests on the button after the drag. Press and release both come before
        // the next frame, so the click is lost if a frame looks merely at whether the pointer is
        // down.
        Engine.Runtime.Input.PressPointer();
        Engine.Runtime.Input.ReleasePointer();
        Engine.Run(0.1);
        AssertEvents("click");
        Assert.True(Engine.Runtime.PointerRouter.ShowsHand);

        Engine.Press(Middle);
        // Hiding the button in the middle of a press has to drop the press, or the release would
        // still click it.
        button.SceneObject.SetActive(false);
        Engine.Release();
        AssertEvents("");
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_glides_on_and_clicks_nothing()
    {
        var scroll = NewScrollView();

        Engine.Drag(Middle, Middle + new Vector2(0, 80));
        Assert.Equal(80, scroll.Content.LocalPosition.Y, tolerance: 12);
        // Nothing holds the content now, so whatever it gains beyond the dragged 80 is glide.
        Engine.Run(3);
        Assert.InRange(scroll.Content.LocalPosition.Y, 150, 300);
        // The content reaches this far but the view ends 100 from the middle, so the mask has to
        // keep the tap out.
        Engine.Tap(Middle + new Vector2(0, 150));
        AssertEvents("");

        Engine.Tap(Middle);
        AssertEvents("row");
    }

    [Theory]
    [InlineData(true, -2, 220)]
    [InlineData(true, -50, 800)]
    [InlineData(true, 3, 0)]
    [InlineData(false, -2, 0)]
    public void The_wheel_scrolls_within_the_content_unless_scrolling_is_off(bool isOn, float notches, float expected)
    {
        var scroll = NewScrollView();
        scroll.Vertical = isOn;
        Engine.Runtime.Input.MovePointer(Middle);
        Engine.Runtime.Input.TurnWheel(notches);
        Engine.Run(3);

        // Content of 1000 in a view of 200 leaves 800 to scroll. Two notches give 220, fifty stop
        // at 800, and turning the other way stays at 0.
        Assert.Equal(expected, scroll.Content.LocalPosition.Y, tolerance: 2);
        // The position runs from 1 at the top to 0 at the bottom, so 220 gives 1 - 0.275 = 0.725.
        Assert.Equal(1 - (expected / 800), scroll.NormalizedPosition, tolerance: 0.01);
    }

    [Fact]
    public void A_text_field_submits_on_enter_and_forgets_an_edit_left_unfinished()
    {
        var display = new Label { Style = new TextStyle(20, Color.White) };
        var field = Under(canvas, new TextField { Display = display, Text = "12" }.Sized(100, 40));
        field.Submitted += Events.Add;

        Engine.Tap(Middle);
        // The text goes from 12 to 1 and, with the typed 34, to 134. The second edit gets as far
        // as 13 before a tap in the screen's corner abandons it, so the display returns to 134.
        Engine.PressKey(Key.Backspace);
        Engine.Runtime.Input.Type("34");
        Engine.Step();
        Engine.PressKey(Key.Enter);
        Engine.Tap(Middle);
        Engine.PressKey(Key.Backspace);
        Engine.Tap(default);

        AssertEvents("134");
        Assert.Equal("134", display.Text);
    }

    private Button NewButton(string name) => new() { Clicked = () => Events.Add(name) };

    private ScrollView NewScrollView()
    {
        // The content is itself one tall button, so a tap anywhere in the view logs "row" unless
        // it counts as a drag.
        var content = NewButton("row").Pinned(Anchor.Top).Sized(200, 1000);
        return Under(canvas, new ScrollView { Content = content.Transform }.With(new Mask()).Sized(200, 200).Containing(content));
    }
}
