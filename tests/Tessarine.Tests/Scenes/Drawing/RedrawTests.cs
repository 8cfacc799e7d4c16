/*
 * Plays short scenes in two window sizes and compares two drawings of each frame. The test hooks a
 * FramePair into the driver's AroundFrame, so that every frame which Play brings about is drawn
 * and compared at once, and a mismatch fails at the frame where it arises. The pair also counts
 * how many frames were compared, drawn in part or moved, and the test checks these counts at the
 * end, because equal pictures alone would not show that any drawing had been saved.
 */
using Game.Commands;
using Halvix.Engine.Rendering;
using SkiaSharp;
using Tessarine.Driver;
using Tessarine.Driver.Minigames;
using static Tessarine.Tests.Scenes.Map.MapPlay;

namespace Tessarine.Tests.Scenes.Drawing;

/// <summary>Frames that were drawn again only where they changed, held against the same frames drawn whole.</summary>
public sealed class RedrawTests
{
    /// <summary>Each a window size and something to play in it.</summary>
    public static TheoryData<int, int, string> Plays => new()
    {
        { 540, 960, "harbour" },
        { 540, 960, "collection" },
        { 540, 960, "drag" },
        { 540, 960, "language" },
        { 540, 960, "screens" },
        { 540, 960, "minigames" },
        { 700, 1000, "harbour" },
        { 700, 1000, "collection" },
        { 700, 1000, "drag" },
        { 700, 1000, "minigames" },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Drawing_only_what_changed_shows_every_frame_that_drawing_it_whole_does(int width, int height, string play)
    {
        // Three automated operations keep the map changing even when a play gives no input.
        using var game = WithLevels([60, 30, 30, 1], user => Array.ForEach(user.UserGenerators[..3], entry => entry.IsAutomated = true));
        game.Run(1);
        using var frames = new FramePair(width, height);
        game.AroundFrame = frame =>
        {
            // The frame has to run first, so that both drawings show the state it leaves behind.
            frame();
            frames.DrawAndCompare();
        };

        Play(game, play);
        // Without this a play that ran no frames, such as one whose name the switch does not know,
        // would pass with nothing compared.
        Assert.True(frames.Compared > 30, $"Only {frames.Compared} frames were compared.");
        Assert.True(frames.Partial > frames.Compared / 2 || play != "harbour", "Most frames of the harbour were drawn whole.");

        // A scroll moves the pixels that the canvas holds, and draws again only what that does not bring.
        Assert.True(
            frames.Moved >= 10 || play is not ("collection" or "drag"), $"Only {frames.Moved} frames moved their pixels.");
    }

    private static void Play(GameDriver game, string play)
    {
        switch (play)
        {
            case "harbour":
                game.Run(3);
                break;
            case "collection":
                var generator = game.Design(4);
                // The fourth operation is the one not automated. It is stopped and scrolled into
                // view so that there is a Start button to tap.
                game.User.GetUserGenerator(generator.Id).IsStarted = false;
                game.Await(Scroller.ScrollTo(generator));
                game.Tap("Start");
                game.Run(1.5);
                break;
            case "drag":
                // Goes from 300 to 500 and then back past the beginning to 200, so the direction
                // turns within one drag.
                game.Drag(new Vector2(40, 300), new Vector2(40, 500), new Vector2(60, 200));
                game.Run(1);
                break;
            case "language":
                game.Run(0.2);
                game.SetLanguage("es");
                game.Run(0.5);
                break;
            case "screens":
                game.Tap("SettingsButton");
                game.Run(0.8);
                game.Await(game.Resolve<PopStatesUntilCommand>().Execute(typeof(Game.RoutedStates.States.GameState)));
                game.Resolve<OpenTextPopupCommand>().Execute(("A few words.", () => { }));
                game.Run(0.8);
                break;
            case "minigames":
                foreach (var number in (int[])[1, 2])
                {
                    var minigame = game.Design(number);
                    // The set-up automated both operations, so each is taken off automation and
                    // stopped before its screen opens.
                    game.User.GetUserGenerator(minigame.Id).IsAutomated = false;
                    game.User.GetUserGenerator(minigame.Id).IsStarted = false;
                    game.Resolve<OpenGeneratorCommand>().Execute(minigame);
                    game.WinMinigame();
                    game.Run(3);
                }

                break;
        }
    }

    /// <summary>Draws each frame twice: once on a canvas that keeps the frame before, and once whole on another.</summary>
    private sealed class FramePair : IDisposable
    {
        /// <summary>
        /// Both renderers have the same setting, so that a difference comes from the way of drawing
        /// alone.
        /// </summary>
        private readonly Renderer changing = new() { IsPatient = true };
        private readonly Renderer whole = new() { IsPatient = true };
        private readonly int width;
        private readonly int height;
        private readonly SKBitmap kept;
        private readonly SKBitmap fresh;
        private readonly SKSurface keptSurface;
        private readonly SKCanvas freshCanvas;

        public FramePair(int width, int height)
        {
            (this.width, this.height) = (width, height);
            (kept, fresh) = (new SKBitmap(width, height), new SKBitmap(width, height));
            // The surface draws straight into the bitmap's own memory, so the bitmap can be
            // compared without a copy and has to outlive the surface.
            keptSurface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
            freshCanvas = new SKCanvas(fresh);
        }

        public int Compared { get; private set; }

        /// <summary>The frames that left at least half of the canvas as it was.</summary>
        public int Partial { get; private set; }

        /// <summary>The frames that moved pixels of the one before and drew again less than half of the canvas.</summary>
        public int Moved { get; private set; }

        public void DrawAndCompare()
        {
            // Relies on the surface still holding the frame before. Clearing it, or leaving out a
            // frame, would break the comparison.
            var damage = changing.RenderChanges(keptSurface, width, height);
            whole.Render(freshCanvas, width, height);
            // On a canvas of 540 by 960, which is 518,400 in all, an area below 259,200 counts.
            Partial += damage.Area * 2 < width * height ? 1 : 0;
            Moved += !damage.Shifted.IsEmpty && damage.Area * 2 < width * height ? 1 : 0;
            Compared++;

            var (x, y, difference) = PixelDifference.Largest(kept, fresh);
            Assert.True(
                difference <= PixelDifference.UNSEEN,
                $"Frame {Compared} differs by {difference} at ({x}, {y}) after {changing.LastFrame}.");
        }

        public void Dispose()
        {
            // The order matters: the surface and the canvas write into the two bitmaps, so the
            // bitmaps go last.
            IDisposable[] owned = [changing, whole, keptSurface, freshCanvas, kept, fresh];
            Array.ForEach(owned, resource => resource.Dispose());
        }
    }
}
