/*
 * Checks frame pacing on a fake clock that moves only when a test advances it, so rests and steps
 * follow from arithmetic, not real waiting.
 */
using Halvix.Engine.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace Tessarine.Tests.Engine;

public sealed class FramePacerTests
{
    private readonly FakeTimeProvider clock = new();

    [Fact]
    public void Oversleeping_is_made_up_for_but_a_stall_brings_no_burst_of_frames()
    {
        var pacer = new FramePacer(clock);

        double RestAfter(double milliseconds)
        {
            clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return pacer.EndFrame(50).TotalMilliseconds;
        }

        // At 50 frames a second a frame lasts 20 ms, so 5 ms of work leaves 15. Sleeping 3 ms too
        // long leaves 12, as the next deadline stays at 40 ms. The stall gives 0 and the schedule
        // restarts from there.
        Assert.Equal([15, 12, 0, 15], [RestAfter(5), RestAfter(15 + 3 + 5), RestAfter(500), RestAfter(5)]);
    }

    [Fact]
    public void A_rest_at_a_low_rate_that_a_touch_cuts_short_holds_back_no_frame_at_the_full_rate()
    {
        var pacer = new FramePacer(clock);
        clock.Advance(TimeSpan.FromMilliseconds(5));
        Assert.Equal(20, pacer.EndFrame(40).TotalMilliseconds, 3);

        clock.Advance(TimeSpan.FromMilliseconds(2));
        // Only 7 ms of the 25 ms frame have passed, yet the new rest is one 10 ms frame.
        Assert.Equal(10, pacer.EndFrame(100).TotalMilliseconds, 3);
    }

    [Theory]
    [InlineData(0.125, 0.125f, false)]
    [InlineData(2, 0.25f, false)]
    [InlineData(3600, 0.25f, true)]
    public void A_long_gap_is_a_short_step_and_a_very_long_one_is_sleep(double gap, float step, bool hasSlept)
    {
        var pacer = new FramePacer(clock);
        clock.Advance(TimeSpan.FromSeconds(gap));

        Assert.Equal((step, hasSlept), pacer.BeginFrame());
        // The clock has not moved since, so the sleep is reported once.
        Assert.False(pacer.BeginFrame().HasSlept);
    }
}
