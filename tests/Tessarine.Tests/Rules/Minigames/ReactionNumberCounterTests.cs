/*
 * Runs a counter from 0 to 100 on the engine and reads its label halfway and after the end,
 * including durations of zero and below.
 */
using System.Globalization;
using Game.Core.Minigames.TapProfiles;
using Halvix.Engine;
using Halvix.Engine.Text;
using Halvix.Engine.UI;
using Tessarine.Tests.Engine;

namespace Tessarine.Tests.Rules.Minigames;

public sealed class ReactionNumberCounterTests : EngineTest
{
    [Theory]
    [InlineData(2, 45, 55)]
    [InlineData(0, 100, 100)]
    [InlineData(-1, 100, 100)]
    public void The_number_runs_through_the_values_between_and_stops_at_the_end(float seconds, int lowest, int highest)
    {
        var counter = Add(new ReactionNumberCounter
        {
            Text = new Label { Style = new TextStyle(20, Color.White) },
            Start = 0,
            End = 100,
            CountdownDuration = seconds,
        });
        Engine.Step();

        counter.StartCountdown();
        // With 2 seconds, half is 1 second and the label should be near 50. A negative duration is
        // raised to 0 here, so the label must already show 100.
        Engine.Run(Math.Max(seconds, 0) / 2);
        Assert.InRange(int.Parse(counter.Text.Text, CultureInfo.InvariantCulture), lowest, highest);

        Engine.Run(Math.Max(seconds, 0) + 0.1);
        Assert.Equal("100", counter.Text.Text);
    }
}
