/*
 * Checks when the engine calls a component's hooks, and in what order. Probes and the small Noter
 * classes write "name.hook" into the shared Events list, and AssertEvents compares the list and
 * empties it, so each check covers only what happened since the last. Creation, enabling,
 * disabling and destruction show up as soon as the call that causes them is made, while start,
 * update and late update wait for Engine.Step.
 */
using Halvix.Engine;

namespace Tessarine.Tests.Engine;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void Hooks_run_in_order_and_creation_and_start_only_once()
    {
        var parent = new Probe("a", Events);
        Under(parent, new Probe("b", Events));
        // Objects outside the scene hear nothing, even once they have a parent.
        AssertEvents("");

        Add(parent);
        Engine.Step();
        // Creation and enabling go object by object, parent first; start, update and late update
        // each go through all components before the next begins.
        AssertEvents("a.created a.enabled b.created b.enabled a.start b.start a.update b.update a.late b.late");

        parent.SceneObject.SetActive(false);
        Engine.Step();
        parent.SceneObject.SetActive(true);
        Engine.Step();
        AssertEvents("a.disabled b.disabled a.enabled b.enabled a.update b.update a.late b.late");

        parent.SceneObject.Destroy();
        Engine.Step();
        AssertEvents("a.disabled b.disabled a.destroyed b.destroyed");
    }

    [Fact]
    public void A_component_that_was_never_active_hears_nothing_and_a_disabled_one_only_its_creation_and_end()
    {
        var root = new SceneObject("Root", new Probe("off", Events) { Enabled = false });
        // Hidden before its root joins the scene, so it is never active and not even its creation
        // is reported.
        Under(root, new Probe("hidden", Events)).SceneObject.SetActive(false);

        Add(root);
        Engine.Step();
        root.Destroy();

        AssertEvents("off.created off.destroyed");
    }

    /// <summary>
    /// The hook is noted first and then destroys the object, so the list stops there except for the
    /// closing hooks. Disabling is heard only if enabling was: the "created" case goes straight to
    /// destroyed.
    /// </summary>
    [Theory]
    [InlineData("created", "a.created a.destroyed")]
    [InlineData("enabled", "a.created a.enabled a.disabled a.destroyed")]
    [InlineData("start", "a.created a.enabled a.start a.disabled a.destroyed")]
    [InlineData("update", "a.created a.enabled a.start a.update a.disabled a.destroyed")]
    [InlineData("disabled", "a.created a.enabled a.start a.update a.late a.disabled a.destroyed")]
    public void An_object_can_destroy_itself_from_any_hook(string hook, string expected)
    {
        var probe = Add(new Probe("a", Events).On(hook, self => self.SceneObject.Destroy()));
        Engine.Step();
        // For "disabled" this is the first call, and its hook calls Destroy again from within. For
        // the others it is a repeat. Either way the end must be noted once.
        probe.SceneObject.Destroy();

        AssertEvents(expected);
        Assert.Empty(SceneManager.MainScene.Roots);
    }

    [Fact]
    public void A_child_that_its_parent_hides_while_being_disabled_is_disabled_too()
    {
        var child = new Probe("child", Events);
        // A probe without a name notes nothing, so only the child's events are checked. Its hook
        // changes the child while the engine is still passing the disabling down.
        var parent = Add(new Probe().On("disabled", _ => child.SceneObject.SetActive(false)));
        Under(parent, child);

        parent.SceneObject.SetActive(false);
        Engine.Step();

        AssertEvents("child.created child.enabled child.disabled");
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_gives_one_update_and_a_newcomer_starts_before_its_first()
    {
        var flicker = new Probe("flicker", Events);
        Add(new Probe().On("update", self =>
        {
            flicker.Enabled = false;
            flicker.Enabled = true;
            Add(new Probe("new", Events));
            // Keeps this probe from repeating its changes in later frames.
            self.Enabled = false;
        }));
        Add(flicker);
        // Drops flicker's creation and enabling, so that the check covers the one frame.
        Events.Clear();

        Engine.Step();

        // The newcomer joins during the updates: it misses them, starts before the late updates
        // and takes part in those. Flicker does not start again and is updated once.
        AssertEvents("flicker.start flicker.disabled flicker.enabled new.created new.enabled flicker.update "
            + "new.start flicker.late new.late");
    }

    /// <summary>
    /// The four classes override different hooks, and Inheriting gets its Update from a base class,
    /// so an overridden hook must be found there too. Enabling again puts a component at the end of
    /// the order: late.late comes first at the beginning and last after its return.
    /// </summary>
    [Fact]
    public void Each_component_gets_the_frame_hooks_it_has_or_inherits_in_the_order_they_were_enabled()
    {
        var late = new LateOnly("late", Events);
        Add(new SceneObject(
            "Root",
            late,
            new Updating("updating", Events),
            new Inheriting("inheriting", Events),
            new StartOnly("start", Events)));

        Engine.Step();
        AssertEvents("late.start updating.start inheriting.start start.start "
            + "updating.update inheriting.update late.late inheriting.late");

        late.Enabled = false;
        Engine.Step();
        late.Enabled = true;
        Engine.Step();
        AssertEvents("updating.update inheriting.update inheriting.late "
            + "updating.update inheriting.update inheriting.late late.late");
    }

    [Theory]
    [InlineData("created")]
    [InlineData("enabled")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("late")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void An_exception_in_a_hook_is_logged_and_reported_and_the_rest_goes_on(string hook)
    {
        List<Exception> reported = [];
        Application.ExceptionCaught += reported.Add;
        var faulty = new Probe().On(hook, _ => throw new InvalidOperationException("boom"));

        // The faulty probe comes before "b" on the same object, so b's complete list shows that
        // the exception did not cut the others short.
        var root = Add(new SceneObject("Root", faulty, new Probe("b", Events)));
        Engine.Step();
        root.Destroy();

        AssertEvents("b.created b.enabled b.start b.update b.late b.disabled b.destroyed");
        // Also clears the log, which would otherwise fail the test in Dispose. One step means that
        // the hook throws only once.
        AssertErrors("boom");
        Assert.Single(reported);
    }

    [Fact]
    public void A_click_quicker_than_a_frame_is_seen_going_down_and_then_up()
    {
        Add(new Probe().On("update", _ => Events.Add(Input.PointerPressed ? "down" : Input.PointerReleased ? "up" : "-")));

        // Both happen before the first frame, so the release has to be held back until the second;
        // otherwise the first frame would hide it.
        Engine.Runtime.Input.PressPointer();
        Engine.Runtime.Input.ReleasePointer();
        Engine.Run(3, step: 1);

        AssertEvents("down up -");
    }

    /// <summary>
    /// Notes its start and leaves the frame hooks to its subclasses, so each overrides only those
    /// it is meant to be called for.
    /// </summary>
    private abstract class Noter(string name, List<string> events) : Component
    {
        protected override void OnStart() => Note("start");

        protected void Note(string hook) => events.Add($"{name}.{hook}");
    }

    private sealed class StartOnly(string name, List<string> events) : Noter(name, events);

    private sealed class LateOnly(string name, List<string> events) : Noter(name, events)
    {
        protected override void LateUpdate() => Note("late");
    }

    private class Updating(string name, List<string> events) : Noter(name, events)
    {
        protected override void Update() => Note("update");
    }

    private sealed class Inheriting(string name, List<string> events) : Updating(name, events)
    {
        protected override void LateUpdate() => Note("late");
    }
}
