/*
 * Times drawn frames of a late game through an UnseenWindow and sets them against a bare frame
 * taken in the same run. Each Measure method first takes the bare frame, lets the game settle,
 * then records the map while coins are collected, and after it the minigames one by one. Describe
 * turns every recording into a printed line and a Row. Measure goes on to judge the map and the
 * costliest minigame against budgets, while MeasureLargeWindow only prints.
 */
using Game.RoutedStates.States;
using Tessarine.Driver;
using Tessarine.Driver.Minigames;
using Tessarine.Models.Shared;

namespace Tessarine.Benchmarks.Sections;

/// <summary>The cost of a frame on the map and in the minigames, each seen for the first time.</summary>
internal static class FrameCost
{
    /// <summary>
    /// Half of a sixtieth of a second, about 8.33 ms, so that a slow frame still leaves the other
    /// half free.
    /// </summary>
    private const double FRAME_BUDGET = UnseenWindow.FRAME_MILLISECONDS / 2;
    private const double UPDATE_BUDGET = 0.25;

    /// <summary>Of a bare clear and copy in the same run, which the machine's load slows down alike.</summary>
    private const double MEDIAN_BUDGET_IN_BARE_FRAMES = 4;

    /// <summary>
    /// The window is declared after the game and so disposed before it, which matters because its
    /// Dispose still unhooks itself from the game.
    /// </summary>
    public static void Measure()
    {
        Report.Heading("Frames at 540 x 960");
        using var game = LateGame.Launch();
        using var window = new UnseenWindow(game);
        // This comes before any frame is drawn, since it clears the very canvas that the renderer
        // draws on.
        var bare = MeasureBareFrame(window);
        game.Run(2);

        var map = Describe("map, coins flying", window.Record(() => CollectEverything(game)), bare);
        // ToList plays each minigame once, here. Left lazy, the query would play them all again
        // for each MaxBy below, and they would no longer be seen for the first time.
        var minigames = game.Generators
            .Select(generator => Describe(generator.MinigameScene, Play(game, window, generator), bare))
            .ToList();

        // The budget moves with the machine: a bare frame of 0.5 ms allows a median of 2 ms. Each
        // of the three loops picks its own costliest minigame, so the names may differ between
        // them.
        foreach (var row in new[] { map, minigames.MaxBy(minigame => minigame.Median)! })
        {
            Report.Budget(
                $"whole frame, median: {row.Name}",
                row.Median,
                MEDIAN_BUDGET_IN_BARE_FRAMES * bare,
                "ms",
                $"{row.Median / bare:0.0} x bare, of {MEDIAN_BUDGET_IN_BARE_FRAMES:0} x");
        }

        foreach (var row in new[] { map, minigames.MaxBy(minigame => minigame.Worst)! })
        {
            Report.Budget($"whole frame, 99th percentile: {row.Name}", row.Worst, FRAME_BUDGET, "ms", $"{row.Worst / bare:0} x bare");
            if (row.Worst > FRAME_BUDGET)
            {
                // This is the maximum, not the 99th percentile judged above, so it can be longer
                // than the figure on the line before.
                var slowest = row.Frames.MaxBy(frame => frame.Whole);
                Report.Detail("  the slowest frame", $"{slowest.Whole:0.00} ms on {slowest.Screen}: {slowest.Drawing}");
            }
        }

        foreach (var row in new[] { map, minigames.MaxBy(minigame => minigame.Updates)! })
        {
            Report.Budget($"updates alone, median: {row.Name}", row.Updates, UPDATE_BUDGET, "ms");
        }
    }

    public static void MeasureLargeWindow()
    {
        Report.Heading("Frames at 1080 x 1920, which have no budget");
        using var game = LateGame.Launch();
        using var window = new UnseenWindow(game, scale: 2);
        var bare = MeasureBareFrame(window);
        game.Run(2);

        // The rows are dropped, as Describe has already printed the figures.
        Describe("map, coins flying", window.Record(() => CollectEverything(game)), bare);
        foreach (var generator in new[] { game.Generators[0], game.Generators[^1] })
        {
            Describe(generator.MinigameScene, Play(game, window, generator), bare);
        }
    }

    private static double MeasureBareFrame(UnseenWindow window)
    {
        var bare = window.MeasureBareFrame();
        Report.Detail("bare clear and copy", $"median {bare,5:0.00} ms");
        return bare;
    }

    private static void CollectEverything(GameDriver game)
    {
        foreach (var generator in game.Generators)
        {
            game.Collect(generator);
            game.Run(0.5);
        }
    }

    /// <summary>From when the screen has opened, through the win and its confetti, until it has closed.</summary>
    private static List<FrameSample> Play(GameDriver game, UnseenWindow window, SharedGenerator generator)
    {
        // The opening runs before the recording starts, so its frames stay out of these figures;
        // Openings measures them.
        game.OpenMinigame(generator);
        game.Run(Openings.SECONDS);
        var frames = window.Record(() =>
        {
            game.Run(1);
            game.WinMinigame();
            game.RunUntil(() => game.TopState is not GeneratorState);
        });
        // Outside the recording too. It sets the generator running by itself again, which
        // OpenMinigame had stopped, and throws if an error was logged.
        game.BackToIdleMap();
        return frames;
    }

    private static Row Describe(string name, List<FrameSample> frames, double bare)
    {
        var whole = frames.ConvertAll(frame => frame.Whole);
        // Of 300 frames the 99th percentile is the 297th from the fastest, so the three slowest do
        // not count.
        var (median, worst, updates) = (whole.Median(), whole.Percentile(99), frames.Select(frame => frame.Updates).Median());
        Report.Detail(
            name,
            $"median {median,5:0.00} ms ({median / bare,4:0.0} x bare), 99th {worst,5:0.00} ms ({worst / bare,4:0.0} x), "
                + $"updates {updates:0.000} ms, {frames.Count} frames");
        return new Row(name, median, worst, updates, frames);
    }

    private sealed record Row(string Name, double Median, double Worst, double Updates, List<FrameSample> Frames);
}
