/*
 * Drives a StateManager through route changes and compares the states it exits and enters, in
 * order, with a short spelling. A route is a stack of state types written bottom first, such as
 * /AB, which Parse turns into types and Spell turns back. The test class is itself the manager's
 * listener: each step reaches Hear, which records it and may let react ask for a further change
 * from inside the running one. The waits of a state need engine time, which a test supplies with
 * Run or Await.
 */
using Halvix.Engine;
using Halvix.RoutedStates;
using Halvix.RoutedStates.StateExceptions;
using Halvix.RoutedStates.States;
using Tessarine.Driver;

namespace Tessarine.Tests.RoutedStates;

public sealed class StateManagerTests : IStateListener, IDisposable
{
    // Route changes run inside the call that asks for them, so one that never ends would hang the run: past this many
    // steps the listener stops it, and the test fails instead.
    private const int MOST_STEPS = 100;

    /// <summary>
    /// Field initialisers run in textual order, so this must stay above controller, whose
    /// initialiser calls the static HeadlessEngine.Add.
    /// </summary>
    private readonly HeadlessEngine engine = new();
    private readonly List<string> heard = [];
    private readonly Controller controller = HeadlessEngine.Add(new Controller());
    private readonly StateManager manager;
    private Action<string>? react;

    public StateManagerTests() => manager = new StateManager(controller, this);

    private string Route => Spell(StateUtility.ToTypes(manager.CurrentRoute));

    public void Dispose() => engine.Dispose();

    void IStateListener.OnStateEnter(IState state) => Hear($"+{state.GetType().Name}");

    void IStateListener.OnStateExit(IState state) => Hear($"-{state.GetType().Name}");

    /// <summary>
    /// States are compared from the bottom up. From AB to CB the shared B does not count, because
    /// the states below it differ: B and A are left, then C and B entered. From A to AA just the
    /// second A is new.
    /// </summary>
    [Theory]
    [InlineData("AB", "AB", "")]
    [InlineData("AB", "/", "-B-A")]
    [InlineData("AB", "/AC", "-B+C")]
    [InlineData("AB", "CB", "-B-A+C+B")]
    [InlineData("A", "AA", "+A")]
    public void A_change_exits_and_enters_only_above_the_common_bottom(string from, string to, string expected)
    {
        // The constructor has already registered this listener. Adding it again must not make a
        // step heard twice, or the expected strings would not match.
        manager.AddListener(this);
        manager.SetRoute(Parse(from));
        heard.Clear();

        // These states do not wait, so the change is complete by the time SetRoute returns.
        Assert.True(manager.SetRoute(Parse(to)).IsCompletedSuccessfully);
        Assert.Equal(expected, string.Concat(heard));
        // The root is part of the resulting route whether or not the request names it.
        Assert.Equal("/" + to.TrimStart('/'), Route);
    }

    /// <summary>
    /// In the second case A has been left when the listener pushes C onto the bare root. The inner
    /// change enters C at once; the outer one then goes on, leaves C again and enters B, so the
    /// route first asked for wins.
    /// </summary>
    [Theory]
    [InlineData("+B", "AB", "/ABC", "+B+C")]
    [InlineData("-A", "B", "/B", "-A+C-C+B")]
    public void A_change_asked_for_by_a_listener_runs_inside_the_outer_one(string on, string to, string route, string expected)
    {
        manager.SetRoute(typeof(A));
        heard.Clear();
        react = step =>
        {
            if (step == on)
            {
                manager.SetRoute(StateUtility.PushToRoute(manager.CurrentRoute, typeof(C)));
            }
        };

        var change = manager.SetRoute(Parse(to));

        Assert.Equal((route, expected), (Route, string.Concat(heard)));
        Assert.True(change.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_change_waits_where_its_state_waits()
    {
        var change = manager.SetRoute(typeof(Slow), typeof(A));
        engine.Run(0.9);
        // Slow takes 1 s to enter, and listeners are told of a state only when its entering has
        // finished.
        Assert.Empty(heard);

        engine.Await(change);
        Assert.Equal(["+Slow", "+A"], heard);
    }

    [Fact]
    public void A_failed_change_keeps_what_it_did_and_is_both_logged_and_reported()
    {
        Assert.Throws<ArgumentException>(() => engine.Await(manager.SetRoute()));

        // string is no state: A is entered and kept, the change fails there, and B is not reached.
        var change = manager.SetRoute(typeof(A), typeof(string), typeof(B));
        change.Forget();

        Assert.Throws<StateTypeException>(() => engine.Await(change));
        Assert.Equal("/A", Route);
        // The one logged error comes from the change given to Forget; the empty route above was
        // only awaited and adds none.
        Assert.Single(engine.Errors);
    }

    [Fact]
    public void A_change_that_its_controller_stops_or_never_starts_fails_instead_of_waiting_for_ever()
    {
        var halfWay = manager.SetRoute(typeof(Slow), typeof(A));
        Assert.False(halfWay.IsCompleted);

        controller.SceneObject.SetActive(false);
        var unstarted = manager.SetRoute(typeof(B));

        Assert.Equal((true, true), (halfWay.IsFaulted, unstarted.IsFaulted));
        // Slow is already in the route although its entering was cut short and no listener heard
        // of it.
        Assert.Equal("/Slow", Route);
        Assert.Empty(heard);
    }

    [Fact]
    public void Route_builders_act_on_the_lowest_state_of_a_type()
    {
        var route = Parse("/ABAB");

        // The lowest A sits just above the root, so PopUntil drops the three states over it, while
        // RemoveState takes out that one A and leaves the upper one.
        Assert.Equal("/A", Spell(StateUtility.PopUntil(typeof(A), route)));
        Assert.Equal("/BAB", Spell(StateUtility.RemoveState(typeof(A), route)));
        Assert.Equal("/ABAC", Spell(StateUtility.ReplaceTopState(route, typeof(C))));
        Assert.Equal("C", Spell(StateUtility.ReplaceTopState(Parse(""), typeof(C))));
        // A type that is not in the route yields the very array passed in, so a caller that alters
        // the result would alter its own route.
        Assert.Same(route, StateUtility.PopUntil(typeof(C), route));
        Assert.Same(route, StateUtility.RemoveState(typeof(C), route));
    }

    /// <summary>
    /// A, B and C stand for the states below; any other character, the slash included, becomes the
    /// root.
    /// </summary>
    private static Type[] Parse(string route) =>
        [.. route.Select(name => name switch { 'A' => typeof(A), 'B' => typeof(B), 'C' => typeof(C), _ => typeof(RootState) })];

    private static string Spell(Type[] route) => string.Concat(route.Select(type => type == typeof(RootState) ? "/" : type.Name));

    private void Hear(string step)
    {
        // Recorded before react runs, so steps of an inner change appear after the step that set
        // it off, and counted first, so an endless chain still meets the limit.
        heard.Add(step);
        if (heard.Count > MOST_STEPS)
        {
            throw new TimeoutException($"The route change has not ended after {MOST_STEPS} steps.");
        }

        react?.Invoke(step);
    }

    private sealed class Controller : Component;

    private sealed class A : InstantState;

    private sealed class B : InstantState;

    private sealed class C : InstantState;

    private sealed class Slow : IState
    {
        public IEnumerable<Wait> OnEnter() => [Wait.Seconds(1)];

        public IEnumerable<Wait> OnExit() => [];
    }
}
