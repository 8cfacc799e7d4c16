/*
 * Plays tweens on a box and checks its state after frames of chosen length. The static methods of
 * Tween describe a motion, Play starts it, and Engine.Step or Engine.Run lets time pass. Calls
 * placed in a sequence write to Events, which AssertEvents compares in order. xUnit builds the
 * class anew for each test, so no motion carries over.
 */
using Halvix.Engine.Motion;

namespace Tessarine.Tests.Engine;

public sealed class TweenTests : EngineTest
{
    private readonly Probe box = new();

    public TweenTests() => Add(box);

    [Fact]
    public void Every_curve_goes_from_0_to_1_without_a_jump()
    {
        Assert.All(Enum.GetValues<EaseCurve>(), curve =>
        {
            float[] values = [.. Enumerable.Range(0, 1001).Select(step => curve.Evaluate(step / 1000f))];
            Assert.Equal((0, 1), (values[0], values[^1]));
            Assert.InRange(values.Zip(values.Skip(1), (a, b) => Math.Abs(b - a)).Max(), 0, 0.02);
        });
    }

    /// <summary>
    /// Curves are picked by number here, so renumbering the enum breaks this test. Curve 27 stands
    /// at 1.0875 at half time: between its ends a curve may leave the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0.75)]
    [InlineData(6, 0.875)]
    [InlineData(27, 1.0875)]
    public void Stored_numbers_name_their_curves(int number, double halfWay) =>
        Assert.Equal(halfWay, ((EaseCurve)number).Evaluate(0.5f), 1e-4);

    [Fact]
    public void Each_step_starts_from_what_it_finds_and_gets_the_time_the_one_before_left_over()
    {
        var routine = Tween.Sequence(
            Tween.Together(Tween.Move(box, new(10, 0), 1), Tween.Fade(box, 0, 0.25f)),
            Tween.Call(() => Events.Add("between")),
            Tween.MoveBy(box, new(0, 8), 1, EaseCurve.Linear)).Play(box);

        Engine.Step(0.5f);
        AssertNear(new(7.5f, 0), box.Transform.LocalPosition);
        Assert.Equal(0, box.SceneObject.Alpha);

        // After 1.25 s in all, the move has ended at 1 s and hands 0.25 s to MoveBy, which covers
        // a quarter of its 8 units from the (10, 0) it finds.
        Engine.Step(0.75f);
        AssertNear(new(10, 2), box.Transform.LocalPosition);

        Engine.Step(5);
        Assert.Equal((new Vector2(10, 8), false), (box.Transform.LocalPosition, routine.IsRunning));
        AssertEvents("between");
    }

    [Fact]
    public void A_tween_that_hides_its_own_object_still_makes_the_call_that_follows()
    {
        Tween.Sequence(Tween.Delay(1), Tween.Hide(box), Tween.Call(() => Events.Add("done"))).Play(box);
        Engine.Run(2);
        AssertEvents("done");
    }

    [Fact]
    public void A_loop_keeps_time_over_a_long_frame_and_one_of_no_length_plays_once_a_frame()
    {
        Tween.Loop(Tween.MoveBy(box, Vector2.UnitX, 1, EaseCurve.Linear)).Play(box);
        Tween.Loop(Tween.Call(() => Events.Add("tick"))).Play(box);

        // One frame holds three and a half rounds of the first loop. The second would spin for
        // ever if it tried to use up the time, so it plays once for Play and once for the step.
        Engine.Step(3.5f);

        AssertNear(new(3.5f, 0), box.Transform.LocalPosition);
        AssertEvents("tick tick");
    }

    [Fact]
    public void Overlapping_flourishes_show_but_leave_no_trace_even_when_stopped_half_way()
    {
        var flourish = Tween.Together(Tween.Shake(box), Tween.Punch(box), Tween.Wiggle(box));
        for (var tap = 0; tap < 20; tap++)
        {
            flourish.Play(box);
            Engine.Run(0.05);
            // The offset shows in the matrix while Position stays zero, so overlapping plays
            // cannot add up to a drift.
            Assert.False(box.Transform.LocalToWorld.IsIdentity);
            Assert.Equal(Vector2.Zero, box.Transform.Position);
        }

        box.SceneObject.SetActive(false);
        Assert.True(box.Transform.LocalToWorld.IsIdentity);
    }

    [Fact]
    public void An_entrance_plays_on_every_enabling_and_is_never_left_half_way()
    {
        box.SceneObject.AddComponent(new AutoTween(Tween.Sequence(Tween.Scale(box, 0), Tween.Scale(box, 1, 1))));
        Engine.Run(0.5);

        // Disabling at half time jumps to the end scale of 1; enabling sets scale 0 at once,
        // before a frame runs.
        box.SceneObject.SetActive(false);
        Assert.Equal(Vector2.One, box.Transform.LocalScale);
        box.SceneObject.SetActive(true);
        Assert.Equal(Vector2.Zero, box.Transform.LocalScale);
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        Tween.Loop(Tween.Together(Tween.Scale(box, 2, 0.1f), Tween.Shake(box)), Tween.Scale(box, 1, 0.1f)).Play(box);
        AssertFramesAllocateNothing();
    }
}
