/*
 * Plays the whole game through in scripted visits and checks its pace, once for a player who reads
 * the cards and once for one who doesn't. The first visit is measured by itself, then visits go on
 * until the story ends or five days are used up. The diary and the lists of locked and twin tasks
 * are printed before the first assertion, so a failing run still shows how it went.
 */
using Tessarine.Driver.Pacing;
using Xunit.Abstractions;

namespace Tessarine.Tests.Content;

/// <summary>Prints the player's diary, which is what to read when tuning the design data.</summary>
public sealed class PacingTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_visits_a_day_reach_the_ending_between_day_3_and_day_5(bool readsCards)
    {
        using var game = new Playthrough(readsCards);

        game.Visit();
        // Taken before the second visit, so that it covers the first visit alone.
        var firstVisitLull = game.LongestLull;
        // The limit makes a story that never ends fail an assertion below instead of looping for
        // ever.
        while (!game.HasEnded && game.Visits < 5 * Playthrough.VISITS_A_DAY)
        {
            game.Visit();
        }

        game.Diary.ForEach(entry => output.WriteLine($@"visit {entry.Visit,2}  {entry.Time:mm\:ss}  {entry.What}"));
        game.LockedTasks.ForEach(entry => output.WriteLine($@"visit {entry.Visit,2}  {entry.Time:mm\:ss}  LOCKED {entry.What}"));
        game.TwinTasks.ForEach(entry => output.WriteLine($@"visit {entry.Visit,2}  {entry.Time:mm\:ss}  TWINS {entry.What}"));
        output.WriteLine($"Longest lull of the first visit: {firstVisitLull.TotalSeconds} s; visits played: {game.Visits}");
        Assert.Empty(game.Errors);
        Assert.Empty(game.LockedTasks);
        Assert.Empty(game.TwinTasks);
        Assert.Contains(game.Diary, entry => entry is { What: "Built generator_2", Visit: 1, Time.TotalMinutes: <= 5 });
        Assert.Contains(game.Diary, entry => entry is { What: "Automated generator_1", Visit: 1, Time.TotalMinutes: <= 10 });
        Assert.InRange(firstVisitLull.TotalSeconds, 0, 30);
        Assert.True(game.HasEnded, "The story has not ended by day 5.");
        Assert.True(game.Visits > 2 * Playthrough.VISITS_A_DAY, "The story ended before day 3.");
        // Distinct keeps the order of first appearance, so this fails if a visit left no entry in
        // the diary or if visits are out of order.
        Assert.Equal(Enumerable.Range(1, game.Visits), game.Diary.Select(entry => entry.Visit).Distinct());
    }
}
