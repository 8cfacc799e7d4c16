/*
 * Opens each screen of Screens.Of once in one late game, records its first 0.6 seconds, and goes
 * back to the idle map before the next. Every screen gets a printed line, but only the slowest of
 * them all is held to a budget.
 */
using Game.RoutedStates.States;

namespace Tessarine.Benchmarks.Sections;

/// <summary>The first opening of every screen: its longest frame, and for how many frames a picture was still missing.</summary>
internal static class Openings
{
    /// <summary>How long a screen counts as opening.</summary>
    public const double SECONDS = 0.6;

    public static void Measure()
    {
        Report.Heading("First openings");
        using var game = LateGame.Launch();
        using var window = new UnseenWindow(game);
        game.Run(2);

        List<(string Name, double Longest)> openings = [];
        foreach (var (name, open) in Screens.Of(game))
        {
            var frames = window.Record(() =>
            {
                // The action runs outside a frame, so its time is added to the next one drawn;
                // otherwise the work of opening would be missing from the longest frame.
                window.ChargeToNextFrame(open);
                game.Run(SECONDS);
            });
            // Without this check, frames of the plain map would pass for a quick opening.
            if (game.TopState is GameState)
            {
                throw new InvalidOperationException($"The {name} did not open.");
            }

            var longest = frames.Max(frame => frame.Whole);
            openings.Add((name, longest));
            Report.Detail(
                name,
                $"longest {longest,5:0.0} ms, last {frames[^1].Whole,4:0.0} ms, "
                    + $"a picture missing from {frames.Count(frame => !frame.IsComplete)} frames");
            game.BackToIdleMap();
        }

        var worst = openings.MaxBy(opening => opening.Longest);
        // Three frames at 60 a second come to 50 ms.
        Report.Budget($"longest frame on opening: {worst.Name}", worst.Longest, 3 * UnseenWindow.FRAME_MILLISECONDS, "ms");
    }
}
