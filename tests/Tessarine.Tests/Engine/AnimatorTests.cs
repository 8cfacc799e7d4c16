/*
 * Checks how an Animator plays the tweens tied to its triggers, bools and idling, and what becomes
 * of them when they are replaced, held or switched off. Tweens leave words in Events through Note,
 * Engine.Run lets time pass, and AssertEvents compares the words noted since the previous check,
 * in order. An animator does not play until it is added to the scene, so tests can prepare it
 * beforehand.
 */
using Halvix.Engine;
using Halvix.Engine.Motion;

namespace Tessarine.Tests.Engine;

public sealed class AnimatorTests : EngineTest
{
    private readonly Animator animator = new();

    [Fact]
    public void A_replaced_state_jumps_to_its_end_without_its_calls()
    {
        var hop = Tween.Sequence(Tween.MoveBy(animator, new(0, 10), 1), Tween.MoveBy(animator, new(0, -10), 1), Note("landed"));
        Add(animator.OnTrigger("Hop", hop));

        // A hop takes 2 s but is triggered again after 0.7 s, so the first four are cut off on
        // their way up. Each must jump to its end at height 0, or the remainders would add up, and
        // without noting "landed". The last hop gets 2.7 s and lands by itself.
        for (var tap = 0; tap < 5; tap++)
        {
            animator.SetTrigger("Hop");
            Engine.Run(0.7);
        }

        // A trigger that no state answers to must leave the running hop alone; replacing it would
        // lose its "landed".
        animator.SetTrigger("Unknown");
        Engine.Run(2);
        AssertNear(Vector2.Zero, animator.Transform.LocalPosition);
        AssertEvents("landed");
    }

    [Fact]
    public void Idling_pauses_for_a_state_and_resumes_unless_the_state_holds()
    {
        Add(animator.Idle(Tween.Loop(Note("idle"), Tween.Delay(1)))
            .OnTrigger("Tap", Tween.Sequence(Tween.Delay(3), Note("tapped")))
            .OnTrigger("Done", Tween.Hold));

        // The first "idle" is noted on adding. The tap then silences the loop for 3 s, after which
        // it resumes and notes twice more. Done holds, so the last 4 s add nothing.
        animator.SetTrigger("Tap");
        Engine.Run(4, step: 1);
        animator.SetTrigger("Done");
        Engine.Run(4, step: 1);

        AssertEvents("idle tapped idle idle");
    }

    [Fact]
    public void What_is_set_while_inactive_takes_effect_on_activation_and_a_trigger_only_once()
    {
        animator.OnBool("Open", Note("open"), Note("shut")).OnTrigger("Grow", self => Note($"level{self.GetInteger("Level")}"));
        // The trigger is set before the level, yet "level2" is expected: the tween is built when
        // the state starts, not when the trigger is set.
        animator.SetTrigger("Grow");
        animator.SetInteger("Level", 2);
        animator.SetBool("Open", true);
        AssertEvents("");

        Add(animator);
        // The bool already has this value, so "open" must not be noted a second time.
        animator.SetBool("Open", true);
        AssertEvents("open level2");

        // The first "shut" comes from the change, the second from the activation, which plays the
        // bool's current state again. Grow was used up the first time and stays silent.
        animator.SetBool("Open", false);
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        AssertEvents("shut shut");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_state_can_fire_the_next_which_can_be_replaced_in_turn(float delay)
    {
        Add(animator.OnTrigger("A", Tween.Sequence(Tween.Delay(delay), Tween.Call(() => animator.SetTrigger("B")), Tween.Hold))
            .OnTrigger("B", Tween.Sequence(Note("b"), Tween.Delay(2), Note("b-late")))
            .OnTrigger("C", Note("c")));

        animator.SetTrigger("A");
        Engine.Run(1);
        // B started at 0.5 s at the latest and waits 2 s, so C replaces it at 1 s before "b-late"
        // is due. The 3 s that follow would reveal a tween that was still running.
        animator.SetTrigger("C");
        Engine.Run(3);

        AssertEvents("b c");
    }

    [Theory]
    [InlineData("end", true, false)]
    [InlineData("hold", true, false)]
    [InlineData("loop", true, false)]
    [InlineData("loop beside", true, false)]
    [InlineData("wait then hold", true, false)]
    [InlineData("hold beside", true, true)]
    [InlineData("idle only", false, false)]
    public void A_state_moves_until_it_ends_holds_or_loops_and_so_does_whatever_it_holds(
        string rest, bool isMovingAtFirst, bool isMovingLater)
    {
        var slide = Tween.MoveBy(animator, new(10, 0), 1);
        var bob = Tween.Loop(Tween.Bob(animator, new(0, 2), 0.3f));
        // The state is looked at after 0.5 s and 1.5 s, and the slide takes 1 s. "hold beside"
        // still counts as moving at 1.5 s because its slide only starts at 3 s, while "loop
        // beside" has just its endless bob left and counts as at rest. The default gives no state,
        // so only the idle bob runs, which does not count as movement.
        var tween = rest switch
        {
            "end" => slide,
            "hold" => Tween.Sequence(slide, Tween.Hold),
            "loop" => Tween.Sequence(slide, bob),
            "loop beside" => Tween.Together(slide, bob),
            "wait then hold" => Tween.Sequence(Tween.Delay(1), Tween.Hold),
            "hold beside" => Tween.Together(Tween.Sequence(Tween.Delay(3), slide), Tween.Hold),
            _ => null,
        };
        // The child has no motion of its own, so it is in place exactly when the animator above it
        // is not moving.
        var child = Under(Add(animator.Idle(bob)), new SceneObject("Child"));
        if (tween is not null)
        {
            animator.OnTrigger("Go", tween).SetTrigger("Go");
        }

        Engine.Run(0.5);
        Assert.Equal((isMovingAtFirst, !isMovingAtFirst), (animator.IsMoving, IMotion.IsInPlace(child)));
        Engine.Run(1);
        Assert.Equal((isMovingLater, !isMovingLater), (animator.IsMoving, IMotion.IsInPlace(child)));
    }

    private Tween Note(string text) => Tween.Call(() => Events.Add(text));
}
