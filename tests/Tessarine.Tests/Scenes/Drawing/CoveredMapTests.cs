using Game.Commands;
using Game.Services.UserService;
using Halvix.Engine.Rendering;
using SkiaSharp;
using static Tessarine.Tests.Scenes.Map.MapPlay;

namespace Tessarine.Tests.Scenes.Drawing;

/// <summary>The map while a minigame's screen covers it, and the first frame that shows it again.</summary>
public sealed class CoveredMapTests
{
    /// <summary>
    /// The map stays under a minigame for longer than a painting that is not asked for is kept, or changes under it. The
    /// first frame after shows it as a frame drawn whole does, with every picture there, and what the map showed before is
    /// still painted.
    /// </summary>
    [Theory]
    [InlineData("stays", 12)]
    [InlineData("levels up", 3)]
    [InlineData("scrolls", 3)]
    public void The_map_comes_back_from_under_a_minigame_as_drawing_it_whole_shows_it_with_its_paintings_ready(
        string change, double seconds)
    {
        using var game = WithLevels([60, 30, 30, 0]);
        using var window = new Window();
        using var whole = new Window();
        game.AroundFrame = frame =>
        {
            frame();
            window.Draw();
            whole.DrawWhole();
        };

        // The pictures are painted on other threads, which a clock of the test's own does not wait for.
        game.Run(2);
        window.Renderer.AwaitPaintings();
        game.Run(0.1);
        Assert.True(window.Renderer.IsComplete);
        var minigame = game.Design(2);
        game.User.GetUserGenerator(minigame.Id).IsStarted = false;
        game.Resolve<OpenGeneratorCommand>().Execute(minigame);
        game.Run(1);
        if (change == "levels up")
        {
            game.User.Coins = 1_000_000_000;
            game.Await(game.Resolve<IUserService>().AddGenerator(game.Design(4)));
        }
        else if (change == "scrolls")
        {
            game.Await(Scroller.ScrollTo(game.Design(6)));
        }

        game.Run(seconds);
        window.Renderer.AwaitPaintings();
        game.Tap("Close");
        game.RunUntil(() => !IsShown("Outside"), limitSeconds: 2);

        // Texts that the map had not shown before are painted as they come, since texts are painted on this thread.
        var report = window.Renderer.LastFrame;
        Assert.Equal((true, true), (window.Renderer.IsComplete, report.PicturesPainted == 0 || change != "stays"));
        Assert.Equal(change == "levels up" ? "Stage 1" : "Stage 0", Stage(4).Name);
        var (x, y, difference) = PixelDifference.Largest(window.Shown, whole.Shown);
        Assert.True(difference == 0, $"The first frame after the minigame differs by {difference} at ({x}, {y}) from the frame drawn whole.");
    }

    /// <summary>A canvas that keeps each frame and is drawn again only where it changed, as a window's is.</summary>
    private sealed class Window : IDisposable
    {
        private readonly SKSurface surface;

        public Window()
        {
            Shown = new SKBitmap(540, 960);
            surface = SKSurface.Create(Shown.Info, Shown.GetPixels(), Shown.RowBytes);
        }

        public Renderer Renderer { get; } = new();

        public SKBitmap Shown { get; }

        public void Draw() => Renderer.RenderChanges(surface, 540, 960);

        public void DrawWhole() => Renderer.Render(surface.Canvas, 540, 960);

        public void Dispose()
        {
            Renderer.Dispose();
            surface.Dispose();
            Shown.Dispose();
        }
    }
}
