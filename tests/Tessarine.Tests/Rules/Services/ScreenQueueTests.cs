using Game.Commands;
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.ViewService;
using Game.Utility;
using Halvix.Engine;
using Halvix.RoutedStates;
using Tessarine.Driver;
using Tessarine.Models.Idle;
using Tessarine.Models.Narrative;
using Tessarine.Models.Popup;

namespace Tessarine.Tests.Rules.Services;

public sealed class ScreenQueueTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly StateManager states;
    private readonly ScreenQueue queue;
    private readonly OpenNarrativeCommand openDialogue;

    public ScreenQueueTests()
    {
        states = new StateManager(HeadlessEngine.Add(new RoutineHost()));
        queue = new ScreenQueue(states);
        openDialogue = new OpenNarrativeCommand(queue);
        states.SetRoute(Routes.GeneratorState).Forget();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Dialogues_wait_in_order_for_the_whole_chain_that_is_showing()
    {
        openDialogue.Execute(Dialogue("first"));
        openDialogue.Execute(Dialogue("second"));
        new ReplaceNarrativeStateWithGuideStateCommand(new(states)).Execute(new()).Forget();
        queue.Tick();
        Assert.IsType<NarrativeGuideState>(states.CurrentRoute[^1]);

        openDialogue.ExecuteNext(Dialogue("after the guide"));
        new RemoveStateCommand(states).Execute(typeof(NarrativeGuideState)).Forget();
        openDialogue.Execute(Dialogue("third"));

        Assert.Equal(["after the guide", "second", "third"], ReadAll());
        Assert.Equal(Routes.GeneratorState, StateUtility.ToTypes(states.CurrentRoute));
    }

    [Fact]
    public void Cutting_the_route_back_loses_no_dialogue_and_puts_none_over_a_card()
    {
        openDialogue.Execute(Dialogue("showing"));
        openDialogue.Execute(Dialogue("queued"));

        new PopStatesUntilCommand(states, queue).Execute(typeof(GameState)).Forget();
        new OpenTeachingCardInterstitialCommand(queue).Execute(new());
        Assert.Empty(ReadAll());

        Pop();
        Assert.Equal(["showing", "queued"], ReadAll());
    }

    [Fact]
    public void A_second_popup_or_welcome_back_follows_the_first_with_its_own_input()
    {
        AssertShownInTurn<PopupState, PopupData>(new PushPopupStateCommand(queue));
        AssertShownInTurn<WelcomeBackState, IdleData>(new OpenWelcomeBackState(queue));
    }

    [Fact]
    public void Pushing_a_screen_that_is_open_goes_back_to_it()
    {
        var push = new PushStateCommand(states, queue);
        push.Execute(typeof(ShopState)).Forget();
        push.Execute(typeof(ManagerCollectionState)).Forget();
        push.Execute(typeof(ShopState)).Forget();

        Assert.Equal([.. Routes.GeneratorState, typeof(ShopState)], StateUtility.ToTypes(states.CurrentRoute));
    }

    private static NarrativeSequence Dialogue(string name) => new() { NarratorSprite = name };

    private void AssertShownInTurn<TState, TInput>(Command<TInput> open)
        where TInput : class, new()
    {
        TInput[] inputs = [new(), new()];
        Array.ForEach(inputs, open.Execute);
        foreach (var input in inputs)
        {
            queue.Tick();
            Assert.Single(states.CurrentRoute.OfType<TState>());
            Assert.Same(input, DataHandler<TInput>.GetData());
            Pop();
        }
    }

    private void Pop() => engine.Await(new PopStateCommand(states).Execute());

    private List<string> ReadAll()
    {
        List<string> read = [];
        for (queue.Tick(); states.CurrentRoute[^1] is NarrativeState; queue.Tick())
        {
            read.Add(DataHandler<NarrativeSequence>.GetData().NarratorSprite);
            Pop();
        }

        return read;
    }
}
