/*
 * Checks storyboards, which are clips written as JSON shots whose pieces appear, move and fade on
 * cues, by drawing them and reading single pixels of the captured frame. Player does the shared
 * work: it writes the storyboard, loads it through the Catalog and shows it on a canvas, so a test
 * states only its shots. The engine must exist first, because the Catalog and the screen belong to
 * the one that is running.
 */
using Halvix.Engine;
using Halvix.Engine.Clips;
using Halvix.Engine.Content;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using SkiaSharp;
using Tessarine.Driver;

namespace Tessarine.Tests.Engine;

public sealed class ClipTests : ContentFixture
{
    /// <summary>
    /// The shots last 4 s and 2 s, 6 s in all. The tile appears at 1 s around (100, 100), and from
    /// 2 s Shift adds 200 and 300 to that, so by 2.5 s it is at (300, 400); it has faded by 3.9 s.
    /// At 4.25 s the blue shot is still sliding in from the right: x = 340 is blue already, x = 200
    /// still white.
    /// </summary>
    private const string TWO_SHOTS = """
        { "Seconds": 4, "Pieces": [
          { "Like": "wall" },
          { "Like": "tile", "At": [100, 100], "Cues": "1 Pop, 2 Shift 200 300 in 0.5, 3 FadeOut" } ] },
        { "Seconds": 2, "Transition": "PanRight", "Pieces": [{ "Like": "wall", "Fill": "#0000FF" }] }
        """;

    public ClipTests()
    {
        Write("catalog.json", """{ "Atlases": {}, "Aliases": {}, "Labels": {} }""");
        // A piece takes its values from the kit entry named in Like, and those it gives itself
        // win, as the blue wall of the second shot shows. At is the centre, so the wall spans 0 to
        // 540 and 0 to 960.
        Write("kit.json", """
            { "wall": { "At": [270, 480], "Size": [540, 960], "Fill": "white" }, "tile": { "Size": [40, 40], "Fill": "#FF0000" } }
            """);
    }

    [Theory]
    [InlineData(0.9f, 100, 100, "#ffffffff")]
    [InlineData(1.9f, 100, 100, "#ffff0000")]
    [InlineData(2.6f, 100, 100, "#ffffffff")]
    [InlineData(2.6f, 300, 400, "#ffff0000")]
    [InlineData(3.9f, 300, 400, "#ffffffff")]
    [InlineData(4.25f, 200, 400, "#ffffffff")]
    [InlineData(4.25f, 340, 400, "#ff0000ff")]
    public void Pieces_and_shots_come_and_go_on_cue(float time, int x, int y, string color)
    {
        using var engine = new HeadlessEngine(Machine);
        // Setting the time moves the picture there without playing.
        Player(engine, TWO_SHOTS).Time = time;

        Assert.Equal(SKColor.Parse(color), PixelAt(x, y));
    }

    [Fact]
    public void A_clip_pauses_when_stopped_holds_its_last_frame_and_can_loop()
    {
        using var engine = new HeadlessEngine(Machine);
        var player = Player(engine, TWO_SHOTS);

        player.Play();
        engine.Run(2);
        player.Stop();
        engine.Run(1);
        Assert.Equal(2, player.Time, 0.05);

        player.Play();
        // Play goes on from 2 s, so 5 s more would lead to 7 s; the player must stop at exactly 6
        // s.
        engine.Run(5);
        Assert.Equal((6, false), (player.Time, player.IsPlaying));
        Assert.Equal(SKColors.Blue, PixelAt(10, 10));

        player.IsLooping = true;
        player.Play();
        // Seven seconds are one full round of 6 s and 1 s of the next.
        engine.Run(7);
        Assert.Equal(1, player.Time, 0.05);
    }

    /// <summary>
    /// The faults are, in turn, a piece that the kit lacks, a picture that does not exist, an
    /// unknown property, an unknown cue and a cue without its numbers.
    /// </summary>
    [Theory]
    [InlineData("""{ "Like": "door" }""", "door")]
    [InlineData("""{ "Art": "lost.svg" }""", "lost.svg")]
    [InlineData("""{ "Colour": "white" }""", "Colour")]
    [InlineData("""{ "Cues": "1 Dance" }""", "1 Dance")]
    [InlineData("""{ "Cues": "1 Shift" }""", "1 Shift")]
    public void A_faulty_storyboard_is_refused_with_its_fault_named(string piece, string fault)
    {
        using var engine = new HeadlessEngine(Machine);

        var exception = Assert.Throws<ContentException>(() => Player(engine, $$"""{ "Seconds": 1, "Pieces": [{{piece}}] }"""));

        Assert.Contains(fault, exception.Message);
    }

    [Fact]
    public void A_clip_loaded_again_after_its_release_reads_none_of_its_pictures_again()
    {
        Write("art/red.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><rect width="40" height="40" fill="#FF0000"/></svg>
            """);
        using var engine = new HeadlessEngine(Machine);
        Player(engine, """{ "Seconds": 1, "Pieces": [{ "Like": "wall" }, { "Art": "art/red.svg", "At": [100, 100] }] }""");
        Catalog.Release("test.clip.json");
        // With the file gone, the second load can only succeed if the picture outlived the release
        // of its clip.
        File.Delete(Path.Combine(Machine.ContentFolder, "art/red.svg"));

        // The picture stands elsewhere this time, so red at the new place and white at the old one
        // prove that the storyboard itself was read again.
        Player(engine, """{ "Seconds": 1, "Pieces": [{ "Like": "wall" }, { "Art": "art/red.svg", "At": [300, 400] }] }""").Time = 0.5f;

        Assert.Equal((SKColors.Red, SKColors.White), (PixelAt(300, 400), PixelAt(100, 100)));
    }

    private static SKColor PixelAt(int x, int y)
    {
        using var frame = HeadlessEngine.Capture();
        return frame.GetPixel(x, y);
    }

    private ClipPlayer Player(HeadlessEngine engine, string shots)
    {
        // The name is the same at each call, so a test that wants a second storyboard from the
        // same engine must release this key first, or the Catalog returns the one it holds.
        Write("test.clip.json", $$"""{ "Kit": "kit.json", "Shots": [{{shots}}] }""");
        var texture = new RenderTexture { Size = Screen.Size };
        var clip = engine.Await(Catalog.LoadAsync<Storyboard>("test.clip.json"));
        var player = new ClipPlayer { TargetTexture = texture, Clip = clip };
        // The clip is drawn into a texture, so it needs an image on a canvas to be seen in a
        // captured frame.
        HeadlessEngine.Add(new Canvas().Containing(new RawImage { Texture = texture }.With(player).Stretched()));
        return player;
    }
}
