using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.Text;
using Halvix.Engine.UI;
using SkiaSharp;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

public sealed class DrawingTests : EngineTest
{
    private static readonly Color Red = Color.Hex(0xFF0000);
    private static readonly Color Blue = Color.Hex(0x0000FF);

    private readonly SceneObject canvas;

    public DrawingTests() => canvas = Add(new SceneObject("Canvas", new Canvas())).Containing(Box(Color.Hex(0)).Stretched());

    [Fact]
    public void Masks_keep_children_in_and_cutouts_out_and_a_fill_shows_from_the_left()
    {
        var cutout = new CutoutMask { Sprite = new BoxSprite(new BoxStyle(Blue)) }.Sized(300, 100);
        var half = Box(Red).Sized(200, 20).At(0, 300);
        half.FillAmount = 0.5f;
        canvas.Containing(new Mask().Sized(100, 100).Containing(Box(Red).Sized(400, 20), cutout), half);

        using var picture = HeadlessEngine.Capture();
        (float X, float Y)[] points = [(0, 0), (0, 30), (100, 0), (180, 0), (-50, 300), (50, 300)];
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Blue, SKColors.Black, SKColors.Red, SKColors.Black],
            points.Select(point => picture.GetPixel(270 + (int)point.X, 480 - (int)point.Y)));
    }

    [Theory]
    [InlineData("plain", false)]
    [InlineData("faded", true)]
    [InlineData("tinted", true)]
    [InlineData("masked", true)]
    [InlineData("half filled", true)]
    [InlineData("turned", true)]
    public void A_large_panel_hides_only_what_it_really_covers(string kind, bool showsThrough)
    {
        var panel = new Image { Sprite = new BoxSprite(new BoxStyle(Blue, Radius: 60)) }.Sized(500, 900);
        var holder = new SceneObject("Holder").Stretched().Containing(panel.Containing(Box(Color.White).Sized(20, 20)));
        canvas.Containing(Box(Red).Stretched(), holder);
        holder.Alpha = kind == "faded" ? 0.5f : 1;
        panel.SetAlpha(kind == "tinted" ? 0.5f : 1);
        panel.FillAmount = kind == "half filled" ? 0.5f : 1;
        panel.Transform.Rotation = kind == "turned" ? 45 : 0;
        if (kind == "masked")
        {
            holder.AddComponent(new Mask { Radius = 270 });
        }

        using var picture = HeadlessEngine.Capture();
        Assert.Equal(showsThrough, picture.GetPixel(510, 100).Red > 100);
        Assert.Equal(255, picture.GetPixel(515, 35).Red);
        Assert.True(picture.GetPixel(270, 480).Green > 100);
    }

    [Fact]
    public void A_group_fades_as_one_picture()
    {
        canvas.Containing(Box(Blue).Sized(100, 100).Faded(0.5f).Containing(Box(Red).Sized(50, 50)));

        using var picture = HeadlessEngine.Capture();
        Assert.Equal(0, picture.GetPixel(270, 480).Blue);
        Assert.InRange(picture.GetPixel(270, 480).Red, 126, 129);
    }

    /// <summary>
    /// A red box shows, or stops showing, from the very next frame, whatever the objects around it drew in the frames
    /// before: switched off, holding nothing, without a graphic, or behind a sibling.
    /// </summary>
    [Theory]
    [InlineData("switched on", true)]
    [InlineData("shown with the object switched off around it", true)]
    [InlineData("put into an object that held nothing", true)]
    [InlineData("given its graphic", true)]
    [InlineData("taken out of an object switched off", true)]
    [InlineData("brought forward", true)]
    [InlineData("faded in", true)]
    [InlineData("switched off", false)]
    [InlineData("destroyed", false)]
    public void Which_objects_draw_follows_every_change_from_the_next_frame(string change, bool shows)
    {
        var red = Box(Red).Sized(100, 100);
        var (holder, off, plain) = (new SceneObject("Holder"), new SceneObject("Off").Hidden(), new SceneObject("Plain").Sized(100, 100));
        canvas.Containing(holder, off);
        switch (change)
        {
            case "shown with the object switched off around it" or "taken out of an object switched off":
                off.Containing(red);
                break;
            case "given its graphic":
                holder.Containing(plain);
                break;
            case "brought forward":
                holder.Containing(red, Box(Blue).Sized(100, 100));
                break;
            case not "put into an object that held nothing":
                holder.Containing(red);
                break;
        }

        red.SceneObject.SetActive(change != "switched on");
        red.SceneObject.Alpha = change == "faded in" ? 0 : 1;
        Assert.Equal(change is "switched off" or "destroyed", ShowsRed());

        Action act = change switch
        {
            "switched on" => () => red.SceneObject.SetActive(true),
            "shown with the object switched off around it" => () => off.SetActive(true),
            "put into an object that held nothing" => () => holder.Containing(red),
            "given its graphic" => () => plain.AddComponent(new Image { Sprite = new BoxSprite(new BoxStyle(Red)) }),
            "taken out of an object switched off" => () => red.SceneObject.SetParent(holder),
            "brought forward" => () => red.SceneObject.SetAsLastSibling(),
            "faded in" => () => red.SceneObject.Alpha = 1,
            "switched off" => () => red.SceneObject.SetActive(false),
            _ => () => red.SceneObject.Destroy(),
        };
        act();
        Assert.Equal(shows, ShowsRed());

        static bool ShowsRed()
        {
            using var picture = HeadlessEngine.Capture();
            return picture.GetPixel(270, 480) == SKColors.Red;
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_mask_put_on_or_taken_off_a_shown_object_counts_from_the_next_frame(int masksBefore, bool cutsAfter)
    {
        // A red bar that reaches past its holder shows beside it unless a mask cuts it off.
        var holder = new SceneObject("Holder").Sized(100, 100).Containing(Box(Red).Sized(400, 20));
        canvas.Containing(holder);
        var masks = Enumerable.Range(0, masksBefore).Select(_ => holder.AddComponent(new Mask())).ToList();
        Assert.Equal(masksBefore > 0, Cuts());

        // None becomes one; of one or two, the first goes.
        if (masksBefore == 0)
        {
            holder.AddComponent(new Mask());
        }
        else
        {
            masks[0].Destroy();
        }

        Assert.Equal(cutsAfter, Cuts());

        static bool Cuts()
        {
            using var picture = HeadlessEngine.Capture();
            return picture.GetPixel(270 + 150, 480) != SKColors.Red;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_texture_shows_its_cameras_scene_with_edges_as_sharp_as_the_window_allows(int scale)
    {
        var texture = new RenderTexture { Size = new Vector2(200) };
        var camera = new Camera { Zoom = 100, Target = texture };
        SceneManager.Register("Inner", () => [camera.SceneObject, Box(Red).Pivoted(Anchor.BottomLeft).Sized(9, 9).SceneObject]);
        Engine.Await(SceneManager.LoadSceneAsync("Inner", LoadSceneMode.Additive));
        canvas.Containing(new RawImage { Texture = texture }.Sized(200, 200));

        using var picture = HeadlessEngine.Capture(scale);
        int[] columns = [(270 * scale) - 1, 270 * scale, (370 * scale) - 1, 370 * scale];
        Assert.Equal(
            [SKColors.Black, SKColors.Red, SKColors.Red, SKColors.Black], columns.Select(x => picture.GetPixel(x, 450 * scale)));
        AssertNear(new Vector2(0.5f, -1), camera.ScreenToWorldPoint(new Vector2(150, 0)));
    }

    [Fact]
    public void A_wide_window_centres_the_column_for_pixels_and_pointer_alike()
    {
        using var renderer = new Renderer { Surround = Blue };
        using var picture = new SKBitmap(1000, 480);
        using var target = new SKCanvas(picture);
        renderer.Render(target, 1000, 480);

        Assert.Equal(
            [SKColors.Blue, SKColors.Black, SKColors.Black, SKColors.Blue],
            new[] { 364, 365, 634, 635 }.Select(x => picture.GetPixel(x, 9)));
        AssertNear(new Vector2(0, Screen.HEIGHT), Renderer.ToCanvas(new Vector2(365, 0), new Vector2(1000, 480)));
    }

    [Fact]
    public void A_margin_frames_the_column_of_a_wide_window()
    {
        Margin.Current = new Margin(new BoxSprite(new BoxStyle(Red)), new BoxSprite(new BoxStyle(Red)), FrameWidth: 10);
        using var renderer = new Renderer { Surround = Blue };
        using var picture = new SKBitmap(1000, 480);
        using var target = new SKCanvas(picture);
        renderer.Render(target, 1000, 480);

        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Black, SKColors.Black, SKColors.Red, SKColors.Blue],
            new[] { 359, 360, 365, 634, 639, 640 }.Select(x => picture.GetPixel(x, 9)));
    }

    [Fact]
    public void Text_is_repainted_when_it_changes_and_its_pixels_are_let_go_when_it_is_gone()
    {
        var label = Under(canvas, new Label { Style = new TextStyle(200, Red), Text = "I" });
        using var renderer = new Renderer();
        using var picture = new SKBitmap(540, 960);
        using var target = new SKCanvas(picture);
        renderer.Render(target, 540, 960);
        Assert.Equal(SKColors.Red, picture.GetPixel(270, 480));

        label.Text = "<color=#0000FF>I</color>";
        renderer.Render(target, 540, 960);
        Assert.Equal((SKColors.Blue, 1), (picture.GetPixel(270, 480), renderer.RasterCount));

        label.Destroy();
        for (var frame = 0; frame < 700; frame++)
        {
            renderer.Render(target, 9, 16);
        }

        Assert.Equal(0, renderer.RasterCount);
    }

    [Fact]
    public void Labels_set_alike_share_one_painting_which_is_let_go_when_the_last_of_them_changes()
    {
        var faint = new TextStyle(80, Red.WithAlpha(0.5f));
        var labels = new[] { (0, new TextStyle(80, Red)), (300, faint), (-300, new TextStyle(80, Blue)) }
            .Select(place => Under(canvas, new Label { Style = place.Item2, Text = "Same" }.At(0, place.Item1)))
            .ToArray();
        using var renderer = new Renderer();
        using var picture = new SKBitmap(540, 960);
        using var target = new SKCanvas(picture);
        List<int> counts = [];
        foreach (var change in new Action[] { () => { }, () => labels[1].Text = "Other", () => labels[0].Text = "Other" })
        {
            change();
            renderer.Render(target, 540, 960);
            counts.Add(renderer.RasterCount);
        }

        // The faint label shares the full one's painting, which is faded as it is copied; the blue one has its own.
        Assert.Equal([2, 3, 2], counts);
    }

    [Theory]
    [InlineData("ABC", 0, 3, 2)]
    [InlineData("A", 2, 21, 3)]
    public void A_frame_waits_for_two_paintings_at_most_before_a_text_come_to_rest_is_repainted_but_not_for_long(
        string resting, int changing, int paintings, int most)
    {
        // The counters are drawn first, so that they have painted by the time the resting texts are asked for.
        var counters = Enumerable.Range(0, changing)
            .Select(i => Under(canvas, new Label { Style = new TextStyle(40, Blue) }.At(0, 200 + (60 * i))))
            .ToArray();
        var labels = resting.Select(letter => Under(canvas, new Label { Style = new TextStyle(80, Red), Text = $"{letter}" }))
            .ToArray();
        using var renderer = new Renderer();
        using var picture = new SKBitmap(540, 960);
        using var target = new SKCanvas(picture);
        renderer.Render(target, 540, 960);
        Array.ForEach(labels, label => label.Transform.LocalScale = new Vector2(1.1f));

        List<int> painted = [];
        for (var frame = 0; frame < 10; frame++)
        {
            for (var i = 0; i < counters.Length; i++)
            {
                counters[i].Text = $"{frame}:{i}";
            }
            renderer.Render(target, 540, 960);
            painted.Add(renderer.LastFrame.PicturesPainted);
        }

        Assert.Equal((paintings, most), (painted.Sum(), painted.Max()));
    }

    [Theory]
    [InlineData("brought forward")]
    [InlineData("faded")]
    [InlineData("recoloured")]
    [InlineData("hidden")]
    [InlineData("moved")]
    [InlineData("unchanged")]
    public void A_frame_drawn_only_where_it_changed_matches_the_frame_drawn_whole(string change)
    {
        var back = new Image { Sprite = new BoxSprite(new BoxStyle(Red, Radius: 20)) }.Sized(200, 120).At(-40, 0);
        var front = new Image { Sprite = new BoxSprite(new BoxStyle(Blue, Radius: 30)) }.Sized(160, 160).At(60, 10);
        var group = new SceneObject("Group").Containing(front, Box(Color.White).Sized(30, 30).At(60, 10));
        canvas.Containing(Box(Color.Hex(0x336633)).Sized(500, 300), back, group);
        using var frames = new KeptAndWholeFrames();

        Action act = change switch
        {
            "brought forward" => () => back.SceneObject.SetAsLastSibling(),
            "faded" => () => group.Alpha = 0.4f,
            "recoloured" => () => back.Color = Color.Hex(0x808080),
            "hidden" => () => front.SceneObject.SetActive(false),
            "moved" => () => front.Transform.LocalPosition += new Vector2(13.3f, -7.6f),
            _ => () => { }
            ,
        };
        act();
        var damage = frames.DrawNext();
        Assert.Equal(change == "unchanged", damage.IsEmpty);
        Assert.InRange(damage.Area, 0, 540 * 960 / 4);
    }

    /// <summary>
    /// A rounded box floats by a fraction of a pixel between two places where it has been painted. Floated up or down, only
    /// the rows of its rounded ends change and are drawn again; floated sideways or recoloured, it is drawn again whole. Each
    /// frame matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData("floated up", 140, true)]
    [InlineData("floated up", 320, true)]
    [InlineData("floated sideways", 140, false)]
    [InlineData("recoloured", 140, false)]
    public void A_box_that_floats_up_or_down_by_a_fraction_of_a_pixel_is_drawn_again_only_at_its_ends(
        string change, float width, bool onlyEnds)
    {
        // The wider box is kept in pieces, its sides stretched from one row and column.
        var box = Box(Blue, radius: 16).Sized(width, 180).At(0.5f, 0.3f);
        canvas.Containing(box);
        using var frames = new KeptAndWholeFrames();
        var step = change == "floated sideways" ? new Vector2(0.25f, 0) : new Vector2(0, 0.25f);

        // Each place stays for a few frames, so that the box is painted there and copied from then on.
        box.Transform.LocalPosition += step;
        for (var frame = 0; frame < 3; frame++)
        {
            frames.DrawNext();
        }

        box.Transform.LocalPosition -= step;
        frames.DrawNext();
        box.Transform.LocalPosition += change == "recoloured" ? default : step;
        box.Color = change == "recoloured" ? Color.Hex(0x0000C0) : box.Color;
        var damage = frames.DrawNext();

        var middle = new SKPointI(270, 480);
        Assert.Equal((false, onlyEnds), (damage.IsEmpty, !damage.Rectangles.Any(rectangle => rectangle.Contains(middle.X, middle.Y))));
        Assert.InRange(damage.Area, 1, onlyEnds ? (long)(width + 4) * 60 : long.MaxValue);
    }

    /// <summary>
    /// A small picture of a round spot with a clear margin round it fades, swells or turns, as the harbour's ripples, the
    /// boosts and the buildings' moving parts do: only the pixels that its spot reaches, and what smoothing spreads from
    /// it, are drawn again, not its clear margin. Each frame matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData("fades")]
    [InlineData("fades under a see-through box")]
    [InlineData("swells")]
    [InlineData("shrinks")]
    [InlineData("turns")]
    public void A_picture_that_changes_is_drawn_again_only_where_it_is_not_clear(string change)
    {
        var file = Path.Combine(Engine.Machine.DataFolder, "spot.svg");
        File.WriteAllText(file, """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
              <circle cx="20.5" cy="19.5" r="9" fill="#00F"/>
            </svg>
            """);
        var spot = new Image { Sprite = SvgSprite.FromFile(file) }.Sized(40, 40).At(0.3f, -0.2f);
        canvas.Containing(spot);
        if (change == "fades under a see-through box")
        {
            canvas.Containing(Box(Red.WithAlpha(0.5f)).Sized(30, 30).At(10, 10));
        }

        // A turned picture is painted anew at its own scale, which neither frame should wait for.
        using var frames = new KeptAndWholeFrames(isPatient: change == "turns");
        for (var frame = 1; frame <= 6; frame++)
        {
            Action act = change switch
            {
                "swells" => () => spot.Transform.LocalScale = new Vector2(1 + (0.013f * frame)),
                "shrinks" => () => spot.Transform.LocalScale = new Vector2(1 - (0.013f * frame)),
                "turns" => () => spot.Transform.Rotation = 7 * frame,
                _ => () => spot.SetAlpha(1 - (0.07f * frame)),
            };
            act();
            var damage = frames.DrawNext();

            // The picture's top left corner is clear, and lies well away from its spot.
            Assert.False(damage.IsEmpty);
            Assert.DoesNotContain(damage.Rectangles, rectangle => rectangle.Contains(253, 463));
        }
    }

    /// <summary>
    /// A rounded box moves by a pixel and a fraction a frame, as a dragged or tweened one does: it is shown on whole pixels,
    /// its straight sides sharp, standing still where it stops too. One that floats slowly, or grows as it moves, keeps
    /// its fractions. Each frame matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData("moves", true)]
    [InlineData("moves and stops", true)]
    [InlineData("floats slowly", false)]
    [InlineData("grows as it moves", false)]
    public void A_box_on_the_move_is_shown_on_whole_pixels(string motion, bool onWholePixels)
    {
        var box = Box(Blue, radius: 16).Sized(140, 180).At(0.5f, 0.3f);
        canvas.Containing(box);
        using var frames = new KeptAndWholeFrames();
        var step = motion == "floats slowly" ? new Vector2(0.25f, 0.25f) : new Vector2(1.3f, -0.7f);
        var blurred = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            var isStill = motion == "moves and stops" && frame >= 5;
            box.Transform.LocalPosition += isStill ? default : step;
            box.Transform.SizeDelta += motion == "grows as it moves" ? new Vector2(1.3f, 0) : default;
            frames.DrawNext();

            // Across the middle the box's sides are straight, so a pixel that is neither the box nor the ground is a fraction.
            var row = Enumerable.Range(100, 340).Select(x => frames.Shown(x, 480));
            blurred.Add(row.Count(color => color != SKColors.Black && color != new SKColor(0, 0, 255)));
        }

        Assert.Equal(onWholePixels, blurred.All(count => count == 0));
    }

    /// <summary>
    /// An outlined box with a lip moves by a pixel and a fraction a frame and stops, shown on whole pixels; then some of its
    /// layers change while the others stay: its face turns from blue to green, as a button's does when it is switched off,
    /// or its outline darkens. Its layers keep their places on one another, on whole pixels or not, so that across its
    /// middle its outline is as thick on the left as on the right.
    /// </summary>
    [Theory]
    [InlineData("face recoloured")]
    [InlineData("outline darkened")]
    public void A_box_on_the_move_keeps_its_layers_on_one_another_when_only_some_of_them_change(string change)
    {
        BoxSprite Sprite(Color face, Color outline) =>
            new(new BoxStyle(face, Radius: 16) { Outline = outline, OutlineWidth = 3, Lip = face, LipHeight = 6 });
        var (green, darkRed) = (Color.Hex(0x00FF00), Color.Hex(0x800000));
        var box = new Image { Sprite = Sprite(Blue, Red) }.Sized(140, 180).At(0.5f, 0.3f);
        canvas.Containing(box);
        using var frames = new KeptAndWholeFrames();
        for (var frame = 0; frame < 10; frame++)
        {
            box.Transform.LocalPosition += frame < 5 ? new Vector2(1.35f, -0.7f) : default;
            box.Sprite = frame < 7 ? Sprite(Blue, Red) : change == "face recoloured" ? Sprite(green, Red) : Sprite(Blue, darkRed);
            frames.DrawNext();

            // The outline's share of each pixel, from the ground's edge to the face's, on either side of the middle.
            var outline = change == "face recoloured" ? 255f : 128f;
            float Thickness(int from, int to) => Enumerable.Range(from, to - from).Sum(x => frames.Shown(x, 480).Red / outline);
            var (left, right) = (Thickness(190, 270), Thickness(270, 350));
            Assert.True(MathF.Abs(left - right) < 0.1f, $"Frame {frame}: the outline is {left} wide on the left and {right} on the right.");
        }
    }

    /// <summary>
    /// A small box moves under an opaque bar drawn after it. Where the bar stays and hides it wholly in both frames, nothing
    /// changes on the screen; where the bar lets it show, or changes itself, or the box comes from or goes in front of it,
    /// the frame is drawn again there, and matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData("unchanged", false)]
    [InlineData("faded", true)]
    [InlineData("rounded", true)]
    [InlineData("moved", true)]
    [InlineData("recoloured", true)]
    [InlineData("brought forward", true)]
    [InlineData("sent back", true)]
    public void A_change_wholly_under_an_opaque_step_that_stayed_is_drawn_again_only_where_it_shows(string bar, bool shows)
    {
        var cover = bar == "rounded" ? Box(Blue, radius: 40) : Box(Blue);
        cover.Sized(400, 100).At(0, 200);
        var under = Box(Color.White).Sized(10, 10).At(185, 240);
        canvas.Containing(Box(Color.Hex(0x336633)).Sized(500, 300), under, bar == "faded" ? cover.Faded(0.5f) : cover);
        if (bar == "sent back")
        {
            under.SceneObject.SetAsLastSibling();
        }

        using var frames = new KeptAndWholeFrames();

        // Still under the bar's square corner, but clear of a rounded one.
        under.Transform.LocalPosition += new Vector2(2, 1);
        Action act = bar switch
        {
            "moved" => () => cover.Transform.LocalPosition += new Vector2(0, 1),
            "recoloured" => () => cover.Color = Color.Hex(0x0000C0),
            "brought forward" => () => under.SceneObject.SetAsLastSibling(),
            "sent back" => () => under.SceneObject.SetSiblingIndex(2),
            _ => () => { }
            ,
        };
        act();
        var damage = frames.DrawNext();
        Assert.Equal(shows, !damage.IsEmpty);
    }

    /// <summary>
    /// A wide bar and a tall post change together, too far apart in shape to be drawn again as one rectangle, and meet
    /// where the post's end reaches into the bar or the post crosses the bar's end. Whichever is drawn first, the pixels
    /// they share are drawn again once, and every frame matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData(-100f, true)]
    [InlineData(-100f, false)]
    [InlineData(200f, true)]
    [InlineData(200f, false)]
    public void Changes_that_overlap_are_drawn_again_once_where_they_meet(float postX, bool isPostFirst)
    {
        var bar = Box(Blue).Sized(400, 20).At(0, 200);
        var post = Box(Red).Sized(60, 180).At(postX, postX < 0 ? 120 : 200);
        canvas.Containing(Box(Color.Hex(0x336633)).Sized(500, 500), isPostFirst ? post : bar, isPostFirst ? bar : post);
        using var frames = new KeptAndWholeFrames();

        (bar.Color, post.Color) = (Color.Hex(0x0000C0), Color.Hex(0xC00000));
        var damage = frames.DrawNext();

        var drawn = new bool[540 * 960];
        foreach (var rectangle in damage.Rectangles)
        {
            for (var y = rectangle.Top; y < rectangle.Bottom; y++)
            {
                Array.Fill(drawn, true, (y * 540) + rectangle.Left, rectangle.Width);
            }
        }

        var union = drawn.Count(pixel => pixel);
        Assert.Equal(union, damage.Area);
        Assert.InRange(union, (400 * 20) + (60 * 180) - (60 * 20), 3 * ((400 * 20) + (60 * 180)) / 2);
    }

    /// <summary>
    /// More opaque bars stay than the comparison keeps to hide changes under them, and a small box moves under one of them.
    /// Whatever order the bars come in, the largest ones are kept, so a move wholly under one of those draws nothing; in
    /// front of the bars, the move is drawn again, and every frame matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData("widest last", 4, false)]
    [InlineData("widest last", 3, false)]
    [InlineData("widest first", 4, false)]
    [InlineData("widest first", 3, false)]
    [InlineData("widest last, box in front", 4, true)]
    public void Changes_under_the_largest_of_many_opaque_bars_that_stayed_are_not_drawn_again(string order, int bar, bool shows)
    {
        int[] widths = [100, 140, 180, 220, 260];
        var bars = widths.Select((width, i) => Box(Blue).Sized(width, 40).At(0, (i - 2) * 100)).ToArray<EngineObject>();
        var under = Box(Color.White).Sized(10, 10).At(0, (bar - 2) * 100);
        canvas.Containing(under);
        canvas.Containing(order.StartsWith("widest first", StringComparison.Ordinal) ? Enumerable.Reverse(bars) : bars);
        if (order.EndsWith("box in front", StringComparison.Ordinal))
        {
            under.SceneObject.SetAsLastSibling();
        }

        using var frames = new KeptAndWholeFrames();
        under.Transform.LocalPosition += new Vector2(3, 1);
        var damage = frames.DrawNext();
        Assert.Equal(shows, !damage.IsEmpty);
    }

    /// <summary>
    /// Boxes are added to, or taken from, the back of a frame that holds a row of boxes which stay: one or two, which
    /// leave the row's steps near where they were among the frame's steps, or many, which move them far. Either way
    /// only the added or taken boxes are drawn again, and the frame matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(1, false)]
    [InlineData(9, false)]
    public void Boxes_added_or_taken_at_the_back_draw_again_only_where_they_are_or_were(int count, bool isAdded)
    {
        var row = Enumerable.Range(0, 12).Select(i => Box(Blue).Sized(30, 30).At((i * 40) - 220, 300)).ToArray<EngineObject>();
        var back = Enumerable.Range(0, count).Select(i => Box(Red).Sized(20, 20).At((i * 30) - 200, -300)).ToArray();
        canvas.Containing(row);
        if (!isAdded)
        {
            canvas.Containing(back);
            Array.ForEach(back, box => box.SceneObject.SetSiblingIndex(1));
        }

        using var frames = new KeptAndWholeFrames();
        foreach (var box in back)
        {
            if (isAdded)
            {
                box.SceneObject.SetParent(canvas);
                box.SceneObject.SetSiblingIndex(1);
            }
            else
            {
                box.SceneObject.SetActive(false);
            }
        }

        var damage = frames.DrawNext();
        Assert.False(damage.IsEmpty);
        Assert.InRange(damage.Bounds.Top, 480 + 300 - 20, 960);
    }

    /// <summary>
    /// A column of boxes, some of them each in a mask of its own, inside a mask that holds the column: one box is
    /// recoloured, and the frame drawn only there must match the frame drawn whole, however far the boxes drawn again lie
    /// from those passed over.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(13)]
    public void Boxes_far_from_what_is_drawn_again_are_passed_over_and_the_rest_drawn_as_they_stand(int recoloured)
    {
        var boxes = Enumerable.Range(0, 14).Select(i => Box(Color.White).Sized(30, 30)).ToArray();
        Array.ForEach(boxes, box => box.Color = Blue);
        var column = boxes.Select<Image, EngineObject>((box, i) => i % 4 == 1
            ? new Mask().Sized(40, 40).At(0, 420 - (i * 64)).Containing(box.Pinned(Anchor.Center))
            : box.At(0, 420 - (i * 64))).ToArray();
        canvas.Containing(new Mask().Sized(200, 900).Containing(column));
        using var frames = new KeptAndWholeFrames();

        boxes[recoloured].Color = Red;
        var damage = frames.DrawNext();

        var (shown, neighbour) = (frames.Shown(270, 480 - 420 + (recoloured * 64)), frames.Shown(270, 480 - 420 + (((recoloured + 1) % 14) * 64)));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), (shown.Red, shown.Blue, neighbour.Red, neighbour.Blue));
        Assert.InRange(damage.Bounds.Height, 1, 64);
    }

    /// <summary>
    /// A see-through probe lies under something that hides it, or seems to. What hides it wholly leaves it out of the
    /// drawing; what does not must let it show, when the frame is drawn whole and when only the probe is drawn again; and
    /// what hides it is itself drawn.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 0, false)]
    [InlineData("box with alpha", 0, 0, true)]
    [InlineData("box in a fading group", 0, 0, true)]
    [InlineData("box in a square mask", 30, 0, true)]
    [InlineData("box in a round mask", -138, -138, true)]
    [InlineData("box half filled", 40, 0, true)]
    [InlineData("box around a cutout", 0, 0, true)]
    [InlineData("rounded box", -138, -138, true)]
    [InlineData("picture", 0, 0, false)]
    [InlineData("picture with alpha", 0, 0, true)]
    [InlineData("picture with a clear pixel", 0, 0, true)]
    [InlineData("picture in a square mask", 30, 0, true)]
    [InlineData("turned picture", -55, -55, true)]
    [InlineData("picture with a see-through rim", 0, 0, false)]
    [InlineData("picture with a see-through rim", -52, 0, true)]
    public void A_step_is_left_out_only_where_an_opaque_step_after_it_hides_it(string kind, int x, int y, bool shows)
    {
        var probe = Box(Color.White).Sized(20, 20).At(x, y);
        probe.Color = Red.WithAlpha(0.5f);
        canvas.Containing(probe, Hiding(kind));
        using var renderer = new Renderer { IsPatient = true };
        using var picture = new SKBitmap(540, 960);
        using var target = new SKCanvas(picture);
        var pixel = (X: 270 + x, Y: 480 - y);
        renderer.RenderChanges(target, 540, 960);
        var (firstShows, firstDrawn) = (picture.GetPixel(pixel.X, pixel.Y).Red > 20, renderer.LastFrame.StepsDrawn);

        // Boxes that stay are painted once by then, and copied from then on.
        renderer.RenderChanges(target, 540, 960);
        renderer.RenderChanges(target, 540, 960);
        probe.Color = Color.Hex(0x00FF00).WithAlpha(0.5f);
        renderer.RenderChanges(target, 540, 960);
        var (againShows, drawnBehind) = (picture.GetPixel(pixel.X, pixel.Y).Green > 20, renderer.LastFrame.StepsDrawn);

        probe.SceneObject.SetAsLastSibling();
        renderer.RenderChanges(target, 540, 960);
        probe.Color = Red.WithAlpha(0.5f);
        renderer.RenderChanges(target, 540, 960);
        var drawnInFront = renderer.LastFrame.StepsDrawn;
        renderer.Render(target, 540, 960);

        var hides = picture.GetPixel(270 - 30, 480 - 30).Blue > 100;
        Assert.Equal(
            (shows, shows, !shows, !shows, true),
            (firstShows, againShows, firstDrawn < renderer.LastFrame.StepsDrawn, drawnBehind < drawnInFront, hides));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(700, 1000)]
    public void A_scrolled_layer_moves_its_pixels_and_draws_again_only_the_strip_it_uncovers_and_what_did_not_move_with_it(
        int width, int height)
    {
        // A striped map of square and rounded boxes, under a see-through bar that stays, a coin that flies across it, and a
        // window that stays while the list in it scrolls with the map.
        canvas.SetActive(false);
        var map = Add(new SceneObject("Map", new Canvas { Order = 1 }));
        for (var stripe = 0; stripe < 24; stripe++)
        {
            var color = Color.Hex(stripe % 2 == 0 ? 0x2E6B8Fu : 0xD9A441u);
            map.Containing(Box(color).Sized(540, 90.3f).At(0, (stripe * 90.3f) - 1000));
            var rounded = new Image { Sprite = new BoxSprite(new BoxStyle(Color.Hex(0x7A2E5C), Radius: 14)) };
            map.Containing(rounded.Sized(120.6f, 50).At((stripe * 37.7f % 400) - 200, (stripe * 90.3f) - 1000.4f));
        }

        var hud = Add(new SceneObject("Hud", new Canvas { Order = 2 }));
        var bar = Box(Color.Hex(0x101010).WithAlpha(0.6f)).Sized(540, 80).At(0, 200);
        var coin = new Image { Sprite = new BoxSprite(new BoxStyle(Color.Hex(0xFFD700), Radius: 20)) }
            .Sized(40, 40).At(-200, 300);
        var list = new SceneObject("List");
        for (var row = 0; row < 12; row++)
        {
            list.Containing(Box(Color.Hex(row % 2 == 0 ? 0xEEEEEEu : 0x202020u)).Sized(180, 30).At(0, (row * 30) - 180));
        }

        hud.Containing(bar, coin, new Mask().Sized(200, 150).At(100, -250).Containing(list));

        using var renderer = new Renderer();
        using var wholeRenderer = new Renderer();
        using var kept = new SKBitmap(width, height);
        using var whole = new SKBitmap(width, height);
        using var keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
        using var wholeCanvas = new SKCanvas(whole);
        var scale = Math.Min(width / Screen.WIDTH, height / Screen.HEIGHT);
        var moved = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            if (frame >= 4)
            {
                map.Transform.LocalPosition -= new Vector2(0, 8);
                list.Transform.LocalPosition -= new Vector2(0, 8);
                coin.Transform.LocalPosition += new Vector2(13.3f, -9.1f);
            }

            var damage = renderer.RenderChanges(keptSurface, width, height);
            wholeRenderer.Render(wholeCanvas, width, height);

            var (x, y, difference) = Scenes.Drawing.PixelDifference.Largest(kept, whole);
            Assert.True(
                difference <= Scenes.Drawing.PixelDifference.UNSEEN, $"Frame {frame} differs by {difference} at ({x}, {y}).");
            if (frame >= 4)
            {
                var (left, right) = ((width - (Screen.WIDTH * scale)) / 2, (width + (Screen.WIDTH * scale)) / 2);
                var column = new SKRectI((int)Math.Ceiling(left), 0, (int)right, height);
                Assert.Equal((column, 0), (damage.Shifted, damage.Offset.X));
                Assert.InRange(damage.Offset.Y, 8, 9);
                Assert.InRange(damage.Area, 1, width * height / 5);
                moved += damage.Offset.Y;
            }
        }

        // The layer lies within half a pixel of where it would be without the whole pixels.
        Assert.InRange(moved, (8 * 8 * scale) - 1, (8 * 8 * scale) + 1);
    }

    /// <summary>
    /// A layer scrolls by whole pixels, and what moved with it is moved only where that costs less than drawing it again
    /// where it was and is: not for a few small boxes, nor for a column of painted boxes whose rows, but for their rounded
    /// ends, are the same as before.
    /// </summary>
    [Theory]
    [InlineData("stripes over the whole screen", true)]
    [InlineData("a few small boxes", false)]
    [InlineData("painted boxes", false)]
    public void A_scroll_moves_the_pixels_only_where_that_costs_less_than_drawing_what_moved(string map, bool isMoved)
    {
        canvas.SetActive(false);
        var layer = Add(new SceneObject("Map", new Canvas { Order = 1 }));
        for (var i = 0; i < (map == "painted boxes" ? 6 : 24); i++)
        {
            var color = Color.Hex(i % 2 == 0 ? 0x2E6B8Fu : 0xD9A441u);
            layer.Containing(map switch
            {
                "stripes over the whole screen" => Box(color).Sized(540, 40).At(0, (i * 40) - 460),
                "a few small boxes" => Box(color).Sized(10, 10).At((i * 20) - 240, (i * 30) - 360),
                _ => Box(color, 14).Sized(140, 180).At(0, (i * 200) - 500),
            });
        }

        using var renderer = new Renderer { IsPatient = true };
        using var wholeRenderer = new Renderer { IsPatient = true };
        using var kept = new SKBitmap(540, 960);
        using var whole = new SKBitmap(540, 960);
        using var keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
        using var wholeCanvas = new SKCanvas(whole);
        var moves = new List<bool>();
        for (var frame = 0; frame < 10; frame++)
        {
            if (frame >= 4)
            {
                layer.Transform.LocalPosition += new Vector2(0, 8);
            }

            var damage = renderer.RenderChanges(keptSurface, 540, 960);
            wholeRenderer.Render(wholeCanvas, 540, 960);
            var (x, y, difference) = Scenes.Drawing.PixelDifference.Largest(kept, whole);
            Assert.True(difference <= Scenes.Drawing.PixelDifference.UNSEEN, $"Frame {frame} differs by {difference} at ({x}, {y}).");
            if (frame >= 4)
            {
                Assert.InRange(damage.Area, 1, 540 * 960 * 6 / 10);
                moves.Add(!damage.Shifted.IsEmpty);
            }
        }

        Assert.All(moves, moved => Assert.Equal(isMoved, moved));
    }

    /// <summary>
    /// A see-through probe changes under the seam of two opaque boxes that meet edge to edge, across the middle of a row of
    /// pixels that they share out between them; the lower box is narrower. Where the two fill all that changed from side
    /// to side, the probe is left out of the drawing, and where it shows beside the lower box, it is drawn; either way the
    /// frame matches the frame drawn whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(-105, -20, true)]
    public void Boxes_that_meet_edge_to_edge_hide_together_what_changed_under_both(int x, int y, bool shows)
    {
        var probe = Box(Color.White).Sized(20, 20).At(x, y);
        probe.Color = Red.WithAlpha(0.5f);
        var bands = Box(Blue).Sized(300, 150).At(0, 75.5f).Containing(Box(Blue).Sized(200, 150).At(0, -150));
        canvas.Containing(probe, bands);
        using var renderer = new Renderer { IsPatient = true };
        using var wholeRenderer = new Renderer { IsPatient = true };
        using var kept = new SKBitmap(540, 960);
        using var whole = new SKBitmap(540, 960);
        using var keptCanvas = new SKCanvas(kept);
        using var wholeCanvas = new SKCanvas(whole);
        int DrawChange(Color color)
        {
            renderer.RenderChanges(keptCanvas, 540, 960);
            probe.Color = color;
            renderer.RenderChanges(keptCanvas, 540, 960);
            wholeRenderer.Render(wholeCanvas, 540, 960);
            var (px, py, difference) = Scenes.Drawing.PixelDifference.Largest(kept, whole);
            Assert.True(difference == 0, $"The frame differs by {difference} at ({px}, {py}).");
            return renderer.LastFrame.StepsDrawn;
        }

        var drawnBehind = DrawChange(Color.Hex(0x00FF00).WithAlpha(0.5f));
        probe.SceneObject.SetAsLastSibling();
        DrawChange(Red.WithAlpha(0.5f));
        var drawnInFront = DrawChange(Color.Hex(0x00FF00).WithAlpha(0.5f));
        Assert.Equal(shows, drawnBehind == drawnInFront);
    }

    /// <summary>
    /// A white box moves under a picture with an opaque middle, a see-through rim and a clear margin. The picture is drawn
    /// in pieces, and where the box stays wholly under the middle nothing is drawn again; wherever it is, the frame shows
    /// the very pixels of the picture painted and blended whole.
    /// </summary>
    [Theory]
    [InlineData("under the middle", 0, 0, 3, 0, true)]
    [InlineData("from the middle into the rim", -35, 0, -9, 0, false)]
    [InlineData("across the margin", 0, 55, 0, 4, false)]
    [InlineData("from beside it into the margin", 72, -30, -8, 0, false)]
    public void A_picture_with_an_opaque_middle_shows_its_own_pixels_and_hides_only_what_its_middle_covers(
        string place, int x, int y, int dx, int dy, bool isHidden)
    {
        var probe = Box(Color.White).Sized(20, 20).At(x, y);
        var picture = RimmedPicture();
        canvas.Containing(probe, picture);
        using var renderer = new Renderer { IsPatient = true };
        using var shown = new SKBitmap(540, 960);
        using var target = new SKCanvas(shown);
        renderer.RenderChanges(target, 540, 960);
        renderer.RenderChanges(target, 540, 960);

        probe.Transform.LocalPosition += new Vector2(dx, dy);
        var damage = renderer.RenderChanges(target, 540, 960);

        using var painted = SKSurface.Create(new SKImageInfo(120, 120));
        ((SvgSprite)picture.Sprite!).Paint(painted.Canvas);
        using var image = painted.Snapshot();
        using var expected = new SKBitmap(540, 960);
        using (var plain = new SKCanvas(expected))
        using (var white = new SKPaint { Color = SKColors.White })
        {
            plain.Clear(SKColors.Black);
            var (left, top) = (270 + x + dx - 10, 480 - y - dy - 10);
            plain.DrawRect(new SKRect(left, top, left + 20, top + 20), white);
            plain.DrawImage(image, 210, 420, SKSamplingOptions.Default);
        }

        var (px, py, difference) = Scenes.Drawing.PixelDifference.Largest(shown, expected);
        Assert.True(difference == 0, $"{place}: the frame differs by {difference} at ({px}, {py}).");
        Assert.Equal(isHidden, damage.IsEmpty);
    }

    [Fact]
    public void A_tinted_picture_shows_its_tint_of_the_moment_while_its_tinted_pixels_are_kept()
    {
        var picture = Under(canvas, Picture("picture"));
        using var renderer = new Renderer { IsPatient = true };
        using var shown = new SKBitmap(540, 960);
        using var target = new SKCanvas(shown);
        float[] blues = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.5f, 0.5f, 1, 0.25f];
        var drawn = blues.Select(blue =>
        {
            picture.Color = new Color(1, 1, blue);
            renderer.RenderChanges(target, 540, 960);
            return shown.GetPixel(270, 480).Blue;
        });

        Assert.All(drawn.Zip(blues), pair => Assert.InRange(pair.First, (pair.Second * 255) - 1, (pair.Second * 255) + 1));
    }

    /// <summary>
    /// A square, black to the left and blue to the right with a steep blend between, turned, covers the pixels whose centres
    /// it covers, in its own colours at those centres and its opacity: on the first frame; where a small box that lay on it
    /// has gone, which only that part of a later frame draws again; and moved on by whole pixels, once it has rested.
    /// </summary>
    [Theory]
    [InlineData(30, 1, 1)]
    [InlineData(-12, 0.5f, 1)]
    [InlineData(45, 1, 0.5f)]
    [InlineData(178, 0.75f, 1)]
    [InlineData(-95, 1, 1)]
    public void A_turned_picture_covers_the_pixels_whose_centres_it_covers_drawn_whole_or_in_part_or_moved(
        float degrees, float alpha, float blue)
    {
        // A smaller turned picture is drawn first, and the square then needs more room to be sampled into.
        Under(canvas, Picture("picture").Sized(20, 20).At(-200, 300).Turned(10));
        var square = Under(canvas, Picture("gradient").At(0.3f, -0.4f).Turned(degrees));
        square.Color = new Color(1, 1, blue, alpha);
        var lid = Under(canvas, Box(Color.White).Sized(24, 16).At(12, -20));
        using var renderer = new Renderer { IsPatient = true };
        using var shown = new SKBitmap(540, 960);
        using var target = new SKCanvas(shown);
        lid.SceneObject.SetActive(false);
        renderer.RenderChanges(target, 540, 960);
        AssertShowsSquare("whole");

        for (var frame = 0; frame < 5; frame++)
        {
            lid.SceneObject.SetActive(frame < 4);
            renderer.RenderChanges(target, 540, 960);
        }

        AssertShowsSquare("in part");
        square.Transform.LocalPosition += new Vector2(3, -2);
        renderer.RenderChanges(target, 540, 960);
        AssertShowsSquare("moved");

        void AssertShowsSquare(string frame)
        {
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees));
            for (var y = 400; y < 560; y++)
            {
                for (var x = 190; x < 350; x++)
                {
                    // Where the square lies, in its own units from its centre, with up as +y.
                    var point = new Vector2(x + 0.5f - 270, 480 - (y + 0.5f)) - square.Transform.LocalPosition;
                    var local = Vector2.Transform(point, turn);
                    var inside = 50 - Math.Max(Math.Abs(local.X), Math.Abs(local.Y));

                    // Within a painted pixel of where the blend begins and ends, smoothing rounds its corners off.
                    if (Math.Abs(inside) > 0.05f && Math.Abs(Math.Abs(local.X) - 10) > 0.7f)
                    {
                        var pixel = shown.GetPixel(x, y);
                        var want = inside > 0 ? (int)MathF.Round(255 * alpha * blue * Math.Clamp((local.X + 10) / 20, 0, 1)) : 0;
                        Assert.True(
                            pixel.Red + pixel.Green <= 2 && Math.Abs(pixel.Blue - want) <= 2,
                            $"Drawn {frame}, ({x}, {y}) is {pixel} where blue {want} was due.");
                    }
                }
            }
        }
    }

    /// <summary>
    /// A picture that has just been scaled is scaled from the pixels it has, until pixels of its new size are painted, and
    /// shows just what Skia's own smooth scaling of those pixels shows: at scales up and down, placed at fractions of a
    /// pixel, stretched, cut off by the screen's edge, faded and tinted, and drawn whole or only where a small box on it has
    /// gone.
    /// The picture's sharp rims show any weight or place that is off, and an opaque picture's edges any pixel too many.
    /// </summary>
    [Theory]
    [InlineData("rimmed", 135, 127.5f, 0.25f, -0.375f, 1, 1)]
    [InlineData("rimmed", 90, 75, 10.5f, 3.125f, 1, 1)]
    [InlineData("rimmed", 60, 60, -0.125f, 0.25f, 1, 1)]
    [InlineData("rimmed", 127.5f, 105, 3.0625f, -7.75f, 1, 1)]
    [InlineData("rimmed", 135, 120, -262.25f, 0.5f, 1, 1)]
    [InlineData("rimmed", 105, 135, 0.75f, 0.625f, 0.5f, 1)]
    [InlineData("rimmed", 105, 135, 0.75f, 0.625f, 0.5f, 0.5f)]
    [InlineData("rimmed", 120.46875f, 120.46875f, 0.234375f, -0.234375f, 1, 1)]
    [InlineData("gradient", 87.5f, 112.5f, 0.125f, -0.3125f, 1, 1)]
    [InlineData("gradient", 75, 68.75f, 10.4375f, 0.0625f, 1, 1)]
    public void A_picture_scaled_from_the_pixels_it_has_shows_what_skia_scaling_them_shows_drawn_whole_or_in_part(
        string kind, float width, float height, float x, float y, float alpha, float blue)
    {
        var picture = Under(canvas, kind == "gradient" ? Picture(kind) : RimmedPicture());
        var side = kind == "gradient" ? 100 : 120;
        var lid = Under(canvas, Box(Color.White).Sized(16, 16).At(x + (width / 5), y - (height / 7)));
        using var renderer = new Renderer();
        using var shown = new SKBitmap(540, 960);
        using var target = new SKCanvas(shown);
        lid.SceneObject.SetActive(false);
        renderer.RenderChanges(target, 540, 960);
        renderer.RenderChanges(target, 540, 960);

        // A picture keeps its proportions, but may be stretched, as a bounce squashes it.
        picture.At(x, y).Transform.LocalScale = new Vector2(width, height) / side;
        picture.Color = new Color(1, 1, blue, alpha);
        renderer.RenderChanges(target, 540, 960);
        using var expected = Expected();
        AssertShowsExpected("whole");

        // By then a tint that has held is kept multiplied into the pixels, which rounds a few steps apart from tinting them
        // while they are drawn.
        lid.SceneObject.SetActive(true);
        renderer.RenderChanges(target, 540, 960);
        lid.SceneObject.SetActive(false);
        renderer.RenderChanges(target, 540, 960);
        if (blue == 1)
        {
            AssertShowsExpected("in part");
        }

        SKBitmap Expected()
        {
            // The pixels the picture was painted into at its first size, scaled by Skia onto the black canvas.
            using var painted = SKSurface.Create(new SKImageInfo(side, side));
            ((SvgSprite)picture.Sprite!).Paint(painted.Canvas);
            using var image = painted.Snapshot();
            var bitmap = new SKBitmap(540, 960);
            using var plain = new SKCanvas(bitmap);
            using var tint = SKColorFilter.CreateBlendMode(new SKColor(255, 255, (byte)(blue * 255)), SKBlendMode.Modulate);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(alpha * 255)), ColorFilter = blue < 1 ? tint : null };
            plain.Clear(SKColors.Black);
            plain.SetMatrix(SKMatrix.CreateScale(width / side, height / side)
                .PostConcat(SKMatrix.CreateTranslation(270 + x - (width / 2), 480 - y - (height / 2))));
            plain.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return bitmap;
        }

        void AssertShowsExpected(string frame)
        {
            var (px, py, difference) = Scenes.Drawing.PixelDifference.Largest(shown, expected);
            Assert.True(
                difference <= Scenes.Drawing.PixelDifference.UNSEEN,
                $"Drawn {frame}, the frame differs by {difference} at ({px}, {py}): {shown.GetPixel(px, py)} where {expected.GetPixel(px, py)} was due.");
        }
    }

    /// <summary>
    /// A picture just scaled whose edge lies within half a pixel past the canvas's edge covers no pixel of it, though its
    /// box rounded outward reaches the last row or column: the canvas is drawn, and the picture leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData(0, -509.8f)]
    [InlineData(0, 509.8f)]
    [InlineData(-299.8f, 0)]
    [InlineData(299.8f, 0)]
    public void A_picture_scaled_just_past_the_canvas_edge_draws_nothing_there(float x, float y)
    {
        var picture = Under(canvas, RimmedPicture());
        using var renderer = new Renderer();
        using var shown = new SKBitmap(540, 960);
        using var target = new SKCanvas(shown);
        renderer.RenderChanges(target, 540, 960);
        renderer.RenderChanges(target, 540, 960);

        picture.At(x, y).Transform.LocalScale = new Vector2(0.5f, 0.5f);
        renderer.Render(target, 540, 960);

        using var black = Black();
        var (px, py, difference) = Scenes.Drawing.PixelDifference.Largest(shown, black);
        Assert.True(difference == 0, $"The canvas differs by {difference} at ({px}, {py}).");

        static SKBitmap Black()
        {
            var bitmap = new SKBitmap(540, 960);
            bitmap.Erase(SKColors.Black);
            return bitmap;
        }
    }

    /// <summary>A large box is kept as its corners and a column and row of its sides, which must add up to the whole.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_large_box_kept_in_pieces_shows_the_very_pixels_of_the_box_shaded_whole(bool isLine)
    {
        var style = isLine ? new BoxStyle(Color.Clear, 40) { Outline = Red, OutlineWidth = 4 } : new BoxStyle(Blue, 40);
        canvas.Containing(new Image { Sprite = new BoxSprite(style) }.Sized(400, 300));
        using var renderer = new Renderer();
        using var shown = new SKBitmap(540, 960);
        using var target = new SKCanvas(shown);
        for (var frame = 0; frame < 4; frame++)
        {
            renderer.Render(target, 540, 960);
        }

        using var whole = new SKBitmap(540, 960);
        using var wholeCanvas = new SKCanvas(whole);
        using var paint = new SKPaint { IsAntialias = true, Color = isLine ? SKColors.Red : SKColors.Blue };
        wholeCanvas.Clear(SKColors.Black);
        if (isLine)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 4.5f);
            wholeCanvas.DrawRoundRect(new SKRect(72.25f, 332.25f, 467.75f, 627.75f), 37.75f, 37.75f, paint);
        }
        else
        {
            wholeCanvas.DrawRoundRect(new SKRect(70, 330, 470, 630), 40, 40, paint);
        }

        var (x, y, difference) = Scenes.Drawing.PixelDifference.Largest(shown, whole);
        Assert.True(difference == 0, $"The box differs by {difference} at ({x}, {y}).");
    }

    /// <summary>
    /// A small box moves inside a rounded mask that lies between pixels, or across its straight side or top, or across
    /// a rounded corner. Only across a corner is the whole mask drawn again; elsewhere just the move is, its rectangle
    /// clipped as by the mask's plain rectangle. Every frame matches both the frame drawn whole and the mask clipped by
    /// Skia itself: a corner clipped square would show the blue inside it, and a side clipped with hard edges would
    /// round its shaded pixels off.
    /// </summary>
    [Theory]
    [InlineData("in the middle", 0, 0, false)]
    [InlineData("across the side", -100, 0, false)]
    [InlineData("across the top", 30, 150, false)]
    [InlineData("across a corner", -92, 142, true)]
    public void A_rounded_mask_clips_as_its_rectangle_where_its_corners_lie_outside_what_is_drawn_again(
        string place, float x, float y, bool isWhole)
    {
        var mask = new Mask { Radius = 24 }.Sized(200, 300).At(20.3f, 10.6f);
        var mover = Box(Red).Sized(30, 30).At(x - 6, y);
        canvas.Containing(mask.Containing(Box(Blue).Stretched(), mover));
        using var frames = new KeptAndWholeFrames();

        var pixels = new SKRect(270 + 20.3f - 100, 480 - 10.6f - 150, 270 + 20.3f + 100, 480 - 10.6f + 150);
        for (var frame = 0; frame < 4; frame++)
        {
            mover.Transform.LocalPosition += new Vector2(3.3f, 0);
            var damage = frames.DrawNext();
            Assert.Equal(isWhole, damage.Rectangles.Any(rectangle => rectangle.Contains(SKRectI.Round(pixels))));
            Assert.True(damage.Area < 200 * 300 || isWhole, $"The damage of a move {place} grew to {damage.Area} pixels.");
        }

        using var clipped = new SKBitmap(540, 960);
        using (var reference = new SKCanvas(clipped))
        using (var paint = new SKPaint { Color = SKColors.Blue })
        {
            reference.Clear(SKColors.Black);
            reference.ClipRoundRect(new SKRoundRect(pixels, 24, 24), SKClipOperation.Intersect, antialias: true);
            reference.DrawRect(pixels, paint);
            var moved = mover.Transform.LocalPosition;
            paint.Color = SKColors.Red;
            reference.DrawRect(SKRect.Create(270 + 20.3f + moved.X - 15, 480 - 10.6f - moved.Y - 15, 30, 30), paint);
        }

        var (worstX, worstY, difference) = frames.Against(clipped);
        Assert.True(difference <= Scenes.Drawing.PixelDifference.UNSEEN, $"The mask differs by {difference} at ({worstX}, {worstY}).");
    }

    /// <summary>
    /// A box with rounded corners moves inside a rounded mask, in its middle and across its side, with the mask on whole
    /// pixels and between them. Skia shades a smooth edge another way under a shaped clip than under none or a plain
    /// rectangle, so where such a shape is drawn again the mask must stay rounded: drawn in part, each frame must still look
    /// as it does drawn whole.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 10)]
    [InlineData(-100, 20, 10)]
    [InlineData(0, 20.3f, 10.6f)]
    [InlineData(-100, 20.3f, 10.6f)]
    public void A_smooth_edged_shape_moving_inside_a_rounded_mask_looks_as_it_does_drawn_whole(float x, float maskX, float maskY)
    {
        var mover = Box(Red, 7).Sized(23.5f, 17.25f).At(x - 6, 0);
        canvas.Containing(new Mask { Radius = 24 }.Sized(200, 300).At(maskX, maskY).Containing(Box(Blue).Stretched(), mover));
        using var frames = new KeptAndWholeFrames();
        for (var frame = 0; frame < 6; frame++)
        {
            mover.Transform.LocalPosition += new Vector2(3.3f, 1.7f);
            frames.DrawNext();
        }
    }

    /// <summary>
    /// What lies under a blue cover, in a layer below it or before it in its own layer, holds a picture of more pixels
    /// than ten screenfuls, which leaves room for no painting that was not asked for in the last few frames, a small
    /// picture and a text beside it, and a red box that moves. Covered wholly, it shows nothing, yet all that it showed is
    /// still painted when the cover goes, and it then looks as a fresh drawing of it does. Covered in part, the box beside
    /// the cover shows in every frame.
    /// </summary>
    [Theory]
    [InlineData(600, 1000, 0, false)]
    [InlineData(600, 1000, 0, true)]
    [InlineData(540, 700, 130, false)]
    [InlineData(540, 700, 130, true)]
    public void What_lies_under_a_cover_keeps_what_it_showed_painted_and_shows_beside_the_cover_and_when_it_goes(
        float width, float height, float y, bool isInOneLayer)
    {
        canvas.SetActive(false);
        var mover = Box(Red).Sized(40, 40).At(-200, -440);
        var below = new SceneObject("Below").Stretched().Containing(
            Picture("picture").Sized(2400, 2400),
            Picture("picture").Sized(60, 60).At(150, 300),
            new Label { Style = new TextStyle(60, Red), Text = "Kept" }.Sized(300, 100).At(0, -200),
            mover);
        var cover = Box(Blue).Sized(width, height).At(0, y).SceneObject;
        Add(new SceneObject("Screen", new Canvas { Order = 1 })).Containing(isInOneLayer ? [below, cover] : [cover]);
        if (!isInOneLayer)
        {
            Add(new SceneObject("Under", new Canvas())).Containing(below);
        }

        using var renderer = new Renderer { IsPatient = true };
        using var shown = new SKBitmap(540, 960);
        using var surface = SKSurface.Create(shown.Info, shown.GetPixels(), shown.RowBytes);
        cover.SetActive(false);
        renderer.RenderChanges(surface, 540, 960);
        cover.SetActive(true);
        for (var frame = 0; frame < 100; frame++)
        {
            mover.Transform.LocalPosition += new Vector2(2.5f, 0);
            renderer.RenderChanges(surface, 540, 960);
            var (x, bottom) = (270 + (int)mover.Transform.LocalPosition.X, 480 + 440);
            Assert.Equal(height == 1000 ? SKColors.Blue : SKColors.Red, shown.GetPixel(x, bottom));
        }

        Uncover(cover, renderer, surface, shown);
    }

    /// <summary>
    /// What lies under a cover that hides it wholly is scrolled by three screens at once, in a layer below the cover or
    /// before it in its own layer, which brings a picture that was far from the screen onto it. That picture is painted
    /// while the cover is still there, so the first frame after the cover goes paints nothing and looks as a fresh drawing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_scrolled_onto_the_screen_under_a_cover_is_painted_before_the_cover_goes(bool isInOneLayer)
    {
        canvas.SetActive(false);
        var below = new SceneObject("Below").Stretched().Containing(
            Picture("picture").Sized(300, 300), Picture("picture").Sized(90, 90).At(0, -2880));
        var cover = Box(Blue).Sized(600, 1000).SceneObject;
        Add(new SceneObject("Screen", new Canvas { Order = 1 })).Containing(isInOneLayer ? [below, cover] : [cover]);
        var scrolled = isInOneLayer ? below : Add(new SceneObject("Under", new Canvas())).Containing(below);

        using var renderer = new Renderer { IsPatient = true };
        using var shown = new SKBitmap(540, 960);
        using var surface = SKSurface.Create(shown.Info, shown.GetPixels(), shown.RowBytes);
        for (var frame = 0; frame < 5; frame++)
        {
            renderer.RenderChanges(surface, 540, 960);
        }

        scrolled.Transform.LocalPosition += new Vector2(0, 2880);
        renderer.RenderChanges(surface, 540, 960);
        renderer.RenderChanges(surface, 540, 960);
        Uncover(cover, renderer, surface, shown);
    }

    /// <summary>Takes the cover away for a frame, which paints nothing and looks as a fresh drawing of the screen does.</summary>
    private static void Uncover(SceneObject cover, Renderer renderer, SKSurface surface, SKBitmap shown)
    {
        cover.SetActive(false);
        renderer.RenderChanges(surface, 540, 960);
        using var fresh = new Renderer { IsPatient = true };
        using var drawnFresh = new SKBitmap(540, 960);
        using (var freshCanvas = new SKCanvas(drawnFresh))
        {
            fresh.Render(freshCanvas, 540, 960);
        }

        var (x, y, difference) = Scenes.Drawing.PixelDifference.Largest(shown, drawnFresh);
        Assert.True(difference == 0, $"The uncovered frame differs by {difference} at ({x}, {y}).");
        Assert.Equal(0, renderer.LastFrame.PicturesPainted);
    }

    private static Image Box(Color color) => new() { Sprite = new BoxSprite(new BoxStyle(color)) };

    private static Image Box(Color color, float radius) => new() { Sprite = new BoxSprite(new BoxStyle(color, Radius: radius)) };

    private EngineObject Hiding(string kind)
    {
        var box = Box(Blue).Sized(300, 300);
        switch (kind)
        {
            case "box with alpha":
                box.SetAlpha(0.5f);
                break;
            case "box in a fading group":
                return box.Containing(Box(Blue).Sized(10, 10)).Faded(0.5f);
            case "box in a square mask":
                return new Mask().Sized(150, 300).At(-75, 0).Containing(box.Pinned(Anchor.Center, 75, 0));
            case "box in a round mask":
                return new Mask { Radius = 120 }.Sized(300, 300).Containing(box.Stretched());
            case "box half filled":
                box.FillAmount = 0.5f;
                break;
            case "box around a cutout":
                return new Mask().Sized(40, 40).Containing(
                    new CutoutMask { Sprite = new BoxSprite(new BoxStyle(Blue)) }.Pinned(Anchor.Center).Sized(300, 300));
            case "rounded box":
                return Box(Blue, radius: 120).Sized(300, 300);
            case "picture in a square mask":
                // The picture covers all that the mask lets through, but not what lies beside it.
                return new Mask().Sized(50, 100).At(-25, 0).Containing(Picture(kind).Pinned(Anchor.Center, 25, 0));
            case "picture with a see-through rim":
                return RimmedPicture();
            case "picture" or "picture with alpha" or "picture with a clear pixel" or "turned picture":
                var image = Picture(kind).Turned(kind == "turned picture" ? 45 : 0);
                image.SetAlpha(kind == "picture with alpha" ? 0.5f : 1);
                return image;
        }

        return box;
    }

    /// <summary>Blue all over, or round a small clear square in the middle, or black to the left and blue to the right.</summary>
    private Image Picture(string kind)
    {
        var hole = kind == "picture with a clear pixel" ? "M45 45h10v10h-10z" : "";
        var fill = kind == "gradient" ? "url(#g)" : "#00F";
        var file = Path.Combine(Engine.Machine.DataFolder, "picture.svg");
        File.WriteAllText(file, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <linearGradient id="g" x1="0.4" x2="0.6"><stop offset="0" stop-color="#000"/><stop offset="1" stop-color="#00F"/></linearGradient>
              <path d="M0 0h100v100H0z{hole}" fill="{fill}" fill-rule="evenodd"/>
            </svg>
            """);
        return new Image { Sprite = SvgSprite.FromFile(file) }.Sized(100, 100);
    }
    /// <summary>120 pixels square: a clear margin 4 wide, a rim of half-transparent blue 8 wide, and an opaque blue middle.</summary>
    private Image RimmedPicture()
    {
        var file = Path.Combine(Engine.Machine.DataFolder, "rimmed.svg");
        File.WriteAllText(file, """
            <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120">
              <path d="M4 4h112v112H4z M12 12h96v96H12z" fill="#00F" opacity="0.5" fill-rule="evenodd"/>
              <path d="M12 12h96v96H12z" fill="#00F"/>
            </svg>
            """);
        return new Image { Sprite = SvgSprite.FromFile(file) }.Sized(120, 120);
    }

    /// <summary>The same frames drawn in part onto a kept canvas and whole onto another, from a few settled frames on.</summary>
    private sealed class KeptAndWholeFrames : IDisposable
    {
        private const int SETTLING_FRAMES = 3;

        private readonly Renderer renderer;
        private readonly Renderer wholeRenderer;
        private readonly SKBitmap kept = new(540, 960);
        private readonly SKBitmap whole = new(540, 960);
        private readonly SKCanvas keptCanvas;
        private readonly SKCanvas wholeCanvas;

        /// <param name="isPatient">
        /// Whether both paint every picture at once, so that neither shows a near painting while the other waits for one.
        /// </param>
        public KeptAndWholeFrames(bool isPatient = false)
        {
            (renderer, wholeRenderer) = (new Renderer { IsPatient = isPatient }, new Renderer { IsPatient = isPatient });
            (keptCanvas, wholeCanvas) = (new SKCanvas(kept), new SKCanvas(whole));
            for (var frame = 0; frame < SETTLING_FRAMES; frame++)
            {
                renderer.RenderChanges(keptCanvas, 540, 960);
                wholeRenderer.Render(wholeCanvas, 540, 960);
            }
        }

        /// <summary>Draws the next frame both ways, which must look the same.</summary>
        /// <returns>What the kept canvas drew again.</returns>
        public Damage DrawNext()
        {
            var damage = renderer.RenderChanges(keptCanvas, 540, 960);
            wholeRenderer.Render(wholeCanvas, 540, 960);
            Assert.InRange(Scenes.Drawing.PixelDifference.Largest(kept, whole).Difference, 0, Scenes.Drawing.PixelDifference.UNSEEN);
            return damage;
        }

        /// <summary>How far the frame drawn in part is from another picture, in its worst pixel.</summary>
        public (int X, int Y, int Difference) Against(SKBitmap picture) => Scenes.Drawing.PixelDifference.Largest(kept, picture);

        /// <summary>A pixel of the frame drawn in part.</summary>
        public SKColor Shown(int x, int y) => kept.GetPixel(x, y);

        public void Dispose()
        {
            IDisposable[] owned = [keptCanvas, wholeCanvas, kept, whole, renderer, wholeRenderer];
            Array.ForEach(owned, resource => resource.Dispose());
        }
    }
}
