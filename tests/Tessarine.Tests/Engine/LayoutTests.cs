/*
 * Checks where layouts place rectangles and how text is fitted to a box. Most tests build a tree,
 * add it to the engine and call Step, since sizes are worked out during a step; a later change
 * needs another Step before its result can be read. The text tests call Fit on a block directly
 * and need no step. Shelf is a sample tree with named changes, used to compare a layout that is
 * updated with one worked out from the start.
 */
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.Text;
using Halvix.Engine.UI;

namespace Tessarine.Tests.Engine;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// Long enough to wrap onto two lines at size 20 in a width of 300, which the column test
    /// counts on.
    /// </summary>
    private const string SENTENCE = "The ones who stop and check are terrible for business.";

    private static readonly TextStyle Prose = new(20, Color.White) { Wraps = true };

    [Fact]
    public void Anchored_rectangles_follow_their_parent_and_keep_a_world_position_that_is_set()
    {
        var stretched = new SceneObject("Stretched").Stretched(10, 20, 30, 40);
        var corner = new SceneObject("Corner").Pinned(Anchor.TopRight, -5, -5).Sized(50, 50);
        Add(new Canvas()).Containing(stretched.Containing(corner));

        // The margins are left, top, right and bottom, with y pointing up: on a canvas of 540 by
        // 960 the right edge is 540 - 30 = 510 and the top edge 960 - 20 = 940. The corner's own
        // top right point then lies 5 inside that, at (505, 935).
        Assert.Equal(new Rect(new(10, 40), new(510, 940)), stretched.Transform.WorldRect);
        Assert.Equal(new Rect(new(455, 885), new(505, 935)), corner.Transform.WorldRect);

        // With a scaled and turned parent, setting a world position has to be carried back through
        // the parent's transform, so reading it again tests both directions.
        stretched.Scaled(2).Turned(30);
        corner.Transform.Position = new Vector2(100, 200);
        AssertNear(new Vector2(100, 200), corner.Transform.Position);
    }

    [Fact]
    public void A_row_shares_out_spare_room_and_closes_up_when_a_child_is_hidden()
    {
        SceneObject[] cells = [Cell().Wide(40), Cell().Wide(Sizing.Fill), Cell().Wide(Sizing.Fill)];
        Add(new RowLayout { Spacing = 10 }.Padded(20, 0).Sized(300, 50).Pivoted(Anchor.Left).Containing(cells));
        Engine.Step();
        // Padding leaves 260 of the 300. The fixed 40 and two gaps of 10 take 60, and the two
        // filling cells share the other 200 as 100 each.
        Assert.Equal([(20, 60), (70, 170), (180, 280)], cells.Select(Span));

        cells[0].SetActive(false);
        Engine.Step();
        // The hidden cell gives up its width and its gap: 260 - 10 = 250, or 125 for each
        // remaining cell.
        Assert.Equal([(20, 145), (155, 280)], cells[1..].Select(Span));

        static SceneObject Cell() => new SceneObject("Cell").High(10);
        static (float, float) Span(SceneObject cell) => (cell.Transform.WorldRect.Min.X, cell.Transform.WorldRect.Max.X);
    }

    [Fact]
    public void A_column_grows_with_the_lines_of_its_text()
    {
        var label = new Label { Style = Prose, Text = "Short" }.Wide(Sizing.Fill).High(Sizing.Fit);
        var column = Add(new ColumnLayout().Padded(0, 10).Wide(300).High(Sizing.Fit).Containing(label));
        Engine.Step();
        // One line is 25 high and the padding adds 10 above and below.
        Assert.Equal(45, column.Transform.Size.Y);

        label.Text = SENTENCE + "\nThird";
        Engine.Step();
        // The sentence wraps onto two lines and the line break adds a third: 3 × 25 + 20 = 95.
        Assert.Equal(95, column.Transform.Size.Y);
    }

    /// <summary>
    /// World, Sea, Island and Pier carry no layout of their own, so a change below them has to be
    /// noticed without a layout group above it to pass it on.
    /// </summary>
    [Fact]
    public void Layouts_deep_in_a_plain_branch_follow_what_is_put_in_and_changed_there_after_it_was_built()
    {
        var plain = new TextStyle(20, Color.White);
        var sign = new Label { Style = plain, Text = "Short" };
        var plate = new Label { Style = plain, Text = "Plate" };
        var island = new SceneObject("Island").Containing(
            new SceneObject("Pier").Containing(sign.Wide(Sizing.Fit).High(20)), plate.Sized(10, 20));
        var shelf = new SceneObject("Shelf").Sized(200, 40).Pivoted(Anchor.Left).Containing(Cell(30), Filler());
        Add(new SceneObject("World").Containing(new SceneObject("Sea").Containing(island, shelf)));
        Engine.Step();
        Assert.Equal(Natural("Short"), sign.Transform.Size.X);

        sign.Text = SENTENCE;
        Engine.Step();
        Assert.Equal(Natural(SENTENCE), sign.Transform.Size.X);

        // A row built apart and brought in, a rectangle that begins to fit its text, a group put on an object.
        var cells = new[] { Cell(40), Filler() };
        new RowLayout { Spacing = 10 }.Sized(300, 50).Pivoted(Anchor.Left).Containing(cells).SceneObject.SetParent(island);
        plate.Wide(Sizing.Fit).Text = "Plates";
        // The shelf already has its children and has been through steps as a plain object; the new
        // row has to take them over. Without spacing, the filler gets 200 - 30 = 170.
        shelf.AddComponent(new RowLayout());
        Engine.Step();
        Assert.Equal([(0, 40), (50, 300)], cells.Select(Span));
        Assert.Equal(Natural("Plates"), plate.Transform.Size.X);
        Assert.Equal([(0, 30), (30, 200)], shelf.Children.Select(Span));

        // A fitted width is the text's natural width rounded up to a whole number, so the expected
        // value is rounded the same way.
        float Natural(string text) => MathF.Ceiling(new TextBlock { Style = plain, Text = text }.NaturalWidth);
        static SceneObject Cell(float width) => new SceneObject("Cell").Wide(width).High(10);
        static SceneObject Filler() => new SceneObject("Filler").Wide(Sizing.Fill).High(10);
        // Measured from the parent's left edge, so the result does not depend on where the row or
        // shelf stands in the world.
        static (float, float) Span(SceneObject cell) =>
            (cell.Transform.WorldRect.Min.X - cell.Parent!.Transform.WorldRect.Min.X,
                cell.Transform.WorldRect.Max.X - cell.Parent.Transform.WorldRect.Min.X);
    }

    /// <summary>
    /// Makes the same change twice: on one tree before its first step, and on another that has
    /// already been laid out. Both must end with the same rectangles, or the update has missed
    /// something that the layout reads. Each text here must match a case in Shelf.Make exactly.
    /// </summary>
    [Theory]
    [InlineData("an item switched on")]
    [InlineData("an item hidden")]
    [InlineData("an item's width")]
    [InlineData("the size of what the column is stretched over")]
    [InlineData("an item taken out to a plain object")]
    [InlineData("a plain object brought in as an item")]
    [InlineData("a text that fits its height")]
    [InlineData("a text that fills a row that fits it")]
    [InlineData("an item's pivot")]
    [InlineData("the column's padding")]
    [InlineData("an item that stops taking part")]
    [InlineData("a text put on an item that fits its content")]
    [InlineData("the row's height made to fit")]
    public void A_layout_follows_a_change_to_what_it_reads_as_if_worked_out_afresh(string change)
    {
        var afresh = Add(new Shelf().Root);
        new Shelf(afresh).Make(change);
        Engine.Step();
        // A list of plain values, so it outlives the tree that is destroyed next.
        var expected = Shelf.Rects(afresh);
        afresh.Destroy();
        Engine.Step();

        var shelf = new Shelf();
        Add(shelf.Root);
        Engine.Step();
        // Guards the test itself: a change that moved nothing would pass even if the layout never
        // reacted to it.
        Assert.NotEqual(expected, Shelf.Rects(shelf.Root));
        shelf.Make(change);
        Engine.Step();
        Assert.Equal(expected, Shelf.Rects(shelf.Root));
    }

    /// <summary>
    /// At size 20 two lines need 50, so the sentence fits a height of 60 but has to shrink for 42.
    /// Text stops shrinking at 14 and then reports that it overflows, be it in height or, for a
    /// word that cannot be broken, in width. Tags take no room, or the last case would not fit on
    /// its one line of 25.
    /// </summary>
    [Theory]
    [InlineData(SENTENCE, 300, 60, 20, 20, false)]
    [InlineData(SENTENCE, 240, 42, 14, 19, false)]
    [InlineData(SENTENCE, 100, 30, 14, 14, true)]
    [InlineData("Unbreakablewordthatislong", 100, 500, 14, 14, true)]
    [InlineData("<color=#FF0000>Tags</color> <color=\"white\">vanish</color>", 120, 25, 20, 20, false)]
    public void Text_wraps_then_shrinks_and_says_when_it_still_does_not_fit(
        string text, float width, float height, float least, float most, bool overflows)
    {
        var block = new TextBlock { Style = Prose, Text = text };
        block.Fit(new Vector2(width, height));

        Assert.InRange(block.FontSize, least, most);
        Assert.Equal(overflows, block.Overflows);
    }

    /// <summary>
    /// At 0.9 of its natural width the sentence must break, and plain wrapping fills the first
    /// line, while balancing evens the lines out to at most 0.7 of that width. A single word has
    /// nothing to even out, so there the limit is the plain width itself.
    /// </summary>
    [Theory]
    [InlineData("Never pay to get your pay", 0.9f, 0.7f)]
    [InlineData("Unbreakable", 0.5f, 1)]
    public void Balanced_text_takes_the_same_lines_in_the_least_width(string text, float room, float mostWidth)
    {
        var plain = new TextBlock { Style = Prose, Text = text };
        var balanced = new TextBlock { Style = Prose with { BalancesLines = true }, Text = text };
        var box = new Vector2(plain.NaturalWidth * room, 0);
        plain.Fit(box);
        balanced.Fit(box);

        // Equal heights stand for an equal number of lines.
        Assert.Equal(plain.Extent.Y, balanced.Extent.Y);
        Assert.InRange(balanced.Extent.X, 1, plain.Extent.X * mostWidth);
    }

    /// <summary>A column in a plain frame, holding a text and two rows, beside a plain object outside any layout.</summary>
    private sealed class Shelf
    {
        public Shelf()
        {
            Root = new SceneObject("World").Containing(
                new SceneObject("Frame").Sized(400, 200).Containing(
                    new ColumnLayout { Spacing = 5 }.Stretched().Containing(
                        new Label { Style = Prose, Text = "Short" }.Wide(Sizing.Fill).High(Sizing.Fit),
                        new RowLayout { Spacing = 10 }.Wide(Sizing.Fill).High(40).Containing(
                            new SceneObject("A").Sized(50, 20),
                            new SceneObject("B").Wide(Sizing.Fill).High(30),
                            new SceneObject("Spare").Sized(60, 20).Hidden(),
                            new SceneObject("Tag").Wide(Sizing.Fit).High(20)),
                        new RowLayout().Wide(Sizing.Fill).High(Sizing.Fit).Containing(
                            new Label { Style = Prose, Text = "Note" }.Wide(Sizing.Fill).High(Sizing.Fill)))),
                new SceneObject("Outside").Sized(100, 100).Containing(new SceneObject("Loose").Sized(70, 25)));
        }

        /// <summary>
        /// Wraps a tree that another Shelf built, so that Make can be used on it.
        /// </summary>
        public Shelf(SceneObject root) => Root = root;

        public SceneObject Root { get; }

        /// <summary>
        /// These lookups go by position and must be kept in step with the tree built in the
        /// constructor.
        /// </summary>
        private SceneObject Frame => Root.Children[0];

        private SceneObject Column => Frame.Children[0];

        private SceneObject Row => Column.Children[1];

        private SceneObject Outside => Root.Children[1];

        /// <summary>
        /// Where the frame and what it shows are, pivots included. What left the layout keeps the place it was last given,
        /// so it is left out.
        /// </summary>
        public static List<(Rect, Vector2)> Rects(SceneObject root) => Placed(root.Children[0]);

        /// <summary>
        /// An inactive object or one that has left drops out with its whole branch, so hiding an
        /// item also shortens the list. The position is listed beside the rectangle because a new
        /// pivot can move it while the rectangle stays put.
        /// </summary>
        private static List<(Rect, Vector2)> Placed(SceneObject target) => target.IsActive && !HasLeft(target)
            ? [(target.Transform.WorldRect, target.Transform.Position), .. target.Children.SelectMany(Placed)]
            : [];

        /// <summary>
        /// Only counts under a layout group; the same flag on a child of a plain object leaves it
        /// in the list.
        /// </summary>
        private static bool HasLeft(SceneObject item) =>
            item.Transform.IgnoresLayout && item.Parent?.GetComponent<LayoutGroup>() is not null;

        public void Make(string change)
        {
            // Held before the switch, since moving an item in or out changes what the positions
            // refer to.
            var (a, b) = (Row.Children[0], Row.Children[1]);
            switch (change)
            {
                case "an item switched on": Row.Children[2].SetActive(true); break;
                case "an item hidden": a.SetActive(false); break;
                case "an item's width": a.Wide(80); break;
                case "the size of what the column is stretched over": Frame.Sized(500, 260); break;
                case "an item taken out to a plain object": b.SetParent(Outside); break;
                case "a plain object brought in as an item": Outside.Children[0].SetParent(Row); break;
                case "a text that fits its height": Column.Children[0].RequireComponent<Label>().Text = SENTENCE; break;
                case "a text that fills a row that fits it":
                    Column.Children[2].Children[0].RequireComponent<Label>().Text = SENTENCE;
                    break;
                case "an item's pivot": a.Pivoted(Anchor.Left); break;
                case "the column's padding": Column.RequireComponent<ColumnLayout>().Padded(12, 8); break;
                case "an item that stops taking part": b.Transform.IgnoresLayout = true; break;
                case "a text put on an item that fits its content":
                    Row.Children[3].AddComponent(new Label { Style = Prose, Text = "Tag" });
                    break;
                // The tallest visible item is 30 high against the row's fixed 40, so fitting moves
                // what lies below.
                case "the row's height made to fit": Row.High(Sizing.Fit); break;
                // A misspelt change fails the test instead of passing as one that does nothing.
                default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
            }
        }
    }
}
