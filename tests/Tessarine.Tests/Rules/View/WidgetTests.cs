/*
 * Checks small view widgets: a button that repeats while held, a fade, a square button's variants
 * and a label's named colour. Time-based tests run the engine for set spans, while the other two
 * compare the look with the theme or the style list.
 */
using Game.View.Styles;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Scenes.Look;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.View;

public sealed class WidgetTests : EngineTest
{
    [Fact]
    public void A_held_button_repeats_until_it_is_let_go()
    {
        var clicks = 0;
        Add(new Canvas()).Containing(new ContinuousPressButton { Clicked = () => clicks++ }.Stretched());

        Engine.Press(Screen.Size / 2);
        Engine.Run(0.37);
        Assert.Equal(3, clicks);
        // Letting go adds one more click, the fourth, and the full second afterwards adds none.
        Engine.Release();
        Engine.Run(1);
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void A_fade_that_is_asked_for_again_starts_over()
    {
        var fader = Add(new GroupFader().Hidden());
        fader.SetActiveAndFadeIn();
        Engine.Run(0.75);
        // Interrupts the fade at three quarters. Half a second later alpha is 0.5; a fade that had
        // simply carried on would be complete.
        fader.SetActiveAndFadeIn();
        Engine.Run(0.5);
        Assert.Equal(0.5, fader.SceneObject.Alpha, tolerance: 0.02);

        Engine.Run(1);
        Assert.Equal(1, fader.SceneObject.Alpha);
    }

    [Fact]
    public void A_square_button_keeps_its_look_when_the_new_one_is_missing()
    {
        var square = Buttons.Square(Theme.Info, "shop");
        square.SetVariant(HButtonSquare.Variant.Disabled);
        // No variant has the value 7, so the button must keep the disabled look set just before,
        // not return to its first one.
        square.SetVariant((HButtonSquare.Variant)7);

        Assert.Same(Theme.Disabled, square.Background.Sprite);
        AssertErrors("No variant reference found for variant 7");
    }

    /// <summary>
    /// The expected number is an index into the style list, so an unknown name falls back to entry
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("Warning", 1)]
    [InlineData("Unknown", 0)]
    public void A_colour_name_that_is_missing_takes_the_first(string name, int expected)
    {
        var styles = new ColorStyles([new("Plain", Palette.Paper), new("Warning", Palette.Stop)]);
        var label = Add(Ui.Label(Lettering.Body).With(new TextColorStyle { ColorStyles = styles, ColorStyleName = name }));

        Assert.Equal(styles.Colors[expected].Color, label.Color);
    }
}
