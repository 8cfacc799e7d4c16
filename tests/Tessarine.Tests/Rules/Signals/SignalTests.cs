/*
 * Pins down how signals treat their handlers: the order of calls, changes to the subscriptions
 * during a trigger, and exceptions. Handlers write to a list, whose order is the evidence.
 */
using Game.Signals;

namespace Tessarine.Tests.Rules.Signals;

public sealed class SignalTests
{
    [Fact]
    public void A_trigger_calls_the_handlers_it_found_and_a_removal_takes_the_latest_subscription()
    {
        var signal = new OnTriggerCompletedSignal();
        List<string> heard = [];

        signal.Event += Echo;
        signal.Event += Leave;
        signal.Event += Echo;
        // Leave removes itself and adds Late during this call, yet Late doesn't hear "a".
        signal.Trigger("a");
        signal.Event += Echo;
        // The list is Echo, Echo, Late, Echo here. Removing the last Echo keeps Late at the end;
        // removing the first would give "echo b, late b, echo b".
        signal.Event -= Echo;
        signal.Event -= Leave;
        signal.Trigger("b");

        Assert.Equal(["echo a", "leave a", "echo a", "echo b", "echo b", "late b"], heard);

        void Echo(string id) => heard.Add($"echo {id}");

        void Late(string id) => heard.Add($"late {id}");

        void Leave(string id)
        {
            heard.Add($"leave {id}");
            signal.Event -= Leave;
            signal.Event += Late;
        }
    }

    [Fact]
    public void A_handler_that_throws_stops_the_trigger_and_reaches_the_caller()
    {
        var signal = new OnLevelUpSignal();
        List<string> heard = [];
        // Without handlers a trigger does nothing and must not throw.
        signal.Trigger();

        signal.Event += () => heard.Add("A");
        signal.Event += () => throw new InvalidOperationException("B");
        signal.Event += () => heard.Add("C");

        Assert.Equal("B", Assert.Throws<InvalidOperationException>(signal.Trigger).Message);
        Assert.Equal(["A"], heard);
    }
}
