/*
 * Checks when routines, awaited frames and background work run within a frame, and what stops
 * them. The routine from Steps logs "began" on starting, "resumed" after each wait and "closed" on
 * ending by any route, so the event list gives the exact order. Time passes only when a test steps
 * the engine, which lets it look at the state between two frames.
 */
using Halvix.Engine;

namespace Tessarine.Tests.Engine;

public sealed class SchedulingTests : EngineTest
{
    [Fact]
    public void A_frame_resumes_awaits_then_updates_routines_late_updates_and_its_end()
    {
        var probe = Add(new Probe("p", Events));
        // Both the routine and the async method run up to their first wait at once, so "began" is
        // logged before any frame.
        probe.StartRoutine(Steps(Wait.NextFrame));
        Awaiting().Forget();
        AssertEvents("p.created p.enabled began");

        Engine.Step();
        AssertEvents("next p.start p.update resumed closed p.late end");

        async Task Awaiting()
        {
            await Frames.Next();
            Events.Add("next");
            await Frames.End();
            Events.Add("end");
        }
    }

    [Fact]
    public void Waits_count_game_time_and_last_at_least_until_the_next_frame()
    {
        // Frames end at 0.5, 1, 1.5 and 2 seconds. The routine starts in the first, its wait of
        // zero ends in the second, and the wait of one second, counted from there, ends in the
        // fourth together with the delay of 2.
        Add(new Probe().On("start", self => self.StartRoutine(Steps(Wait.Seconds(0), Wait.Seconds(1)))));
        var both = Task.WhenAll(Frames.Delay(0.5), Frames.Delay(2));

        Engine.Step(0.5f);
        AssertEvents("began");
        // An hour on the machine's clock must not shorten the waits, which count the time of the
        // frames.
        Engine.Machine.Clock.Advance(TimeSpan.FromHours(1));
        Engine.Run(1, step: 0.5f);
        AssertEvents("resumed");
        Assert.False(both.IsCompleted);

        Engine.Step(0.5f);
        AssertEvents("resumed closed");
        Assert.True(both.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData("stop", "began closed")]
    [InlineData("hide", "began closed")]
    [InlineData("remove", "began closed")]
    [InlineData("disable", "began resumed closed")]
    public void A_routine_stops_for_good_with_its_object_but_not_with_its_components_switch(string what, string expected)
    {
        var probe = Add(new Probe());
        var routine = probe.StartRoutine(Steps(Wait.NextFrame));
        Action interfere = what switch
        {
            "stop" => routine.Stop,
            "hide" => () => probe.SceneObject.SetActive(false),
            "remove" => probe.Destroy,
            _ => () => probe.Enabled = false,
        };

        interfere();
        // Showing the object again must not revive a routine that hiding has stopped. For the
        // other cases this changes nothing.
        probe.SceneObject.SetActive(true);
        Engine.Step();

        AssertEvents(expected);
    }

    [Fact]
    public void A_routine_never_starts_on_a_hidden_object_or_a_destroyed_component()
    {
        var (hidden, removed) = (Add(new Probe()), Add(new Probe()));
        hidden.SceneObject.SetActive(false);
        removed.Destroy();

        Assert.False(hidden.StartRoutine(Steps(Wait.NextFrame)).IsRunning);
        Assert.False(removed.StartRoutine(Steps(Wait.NextFrame)).IsRunning);
        // An iterator's body does not run until it is first advanced, so the missing "began"
        // proves that neither routine was entered.
        AssertEvents("");
    }

    [Fact]
    public void Failures_of_routines_and_unawaited_work_are_logged_and_the_others_go_on()
    {
        var probe = Add(new Probe());
        probe.StartRoutine(Failing());
        probe.StartRoutine(Steps(Wait.NextFrame));
        Task.FromException(new InvalidOperationException("at once")).Forget();
        Frames.InBackground<int>(() => throw new InvalidOperationException("background")).Forget();

        Engine.Step();

        // The failed task is logged on being forgotten, the background failure next, and the
        // routine last, when its wait ends inside the frame.
        AssertErrors("at once", "background", "routine");
        AssertEvents("began resumed closed");

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("routine");
        }
    }

    [Fact]
    public void Background_work_completes_only_inside_a_frame_and_resumes_on_its_thread()
    {
        var resumedOn = Work();
        // The work itself is done after this, but its continuation still waits for a frame, so the
        // task is not complete yet.
        Engine.Runtime.WaitForBackgroundWork();
        Assert.False(resumedOn.IsCompleted);

        Assert.Equal(Environment.CurrentManagedThreadId, Engine.Await(resumedOn));

        static async Task<int> Work()
        {
            await Frames.InBackground(() => 0);
            return Environment.CurrentManagedThreadId;
        }
    }

    private IEnumerable<Wait> Steps(params Wait[] waits)
    {
        try
        {
            Events.Add("began");
            foreach (var wait in waits)
            {
                yield return wait;
                Events.Add("resumed");
            }
        }
        finally
        {
            // Sits in a finally block so that a routine stopped halfway logs its end too, once its
            // iterator is disposed.
            Events.Add("closed");
        }
    }
}
