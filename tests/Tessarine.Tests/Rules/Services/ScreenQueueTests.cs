/*
 * Checks in which order waiting screens are shown, and with which input, using a real StateManager
 * on a headless engine. Commands ask the ScreenQueue for a screen, which opens at once if nothing
 * is in the way. Otherwise it waits until a later Tick finds the route free. Tests tick the queue
 * by hand and close the top screen with Pop. The input of a screen lives in the static DataHandler
 * of its type, so a screen's input has to be put there again when it opens.
 */
using Game.Commands;
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.TimeService;
using Game.Services.ViewService;
using Game.Utility;
using Halvix.Engine;
using Halvix.RoutedStates;
using Microsoft.Extensions.Time.Testing;
using Tessarine.Driver;
using Tessarine.Models.Idle;
using Tessarine.Models.Narrative;
using Tessarine.Models.Popup;
using Tessarine.Models.RewardedVideo;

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
        queue = new ScreenQueue(states, new SystemDateTimeService(new FakeTimeProvider()));
        openDialogue = new OpenNarrativeCommand(queue);
        states.SetRoute(Routes.GeneratorState).Forget();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Dialogues_wait_in_order_for_the_whole_chain_that_is_showing()
    {
        openDialogue.Execute(Dialogue("first"));
        openDialogue.Execute(Dialogue("second"));
        // The guide takes the place of the first dialogue and belongs to the same chain, so the
        // tick below must not open the second one.
        new ReplaceNarrativeStateWithGuideStateCommand(new(states)).Execute(new()).Forget();
        queue.Tick();
        Assert.IsType<NarrativeGuideState>(states.CurrentRoute[^1]);

        // ExecuteNext goes ahead of what already waits, so this dialogue is read before the
        // second.
        openDialogue.ExecuteNext(Dialogue("after the guide"));
        new RemoveStateCommand(states).Execute(typeof(NarrativeGuideState)).Forget();
        // The guide is gone, but a new request still has to line up behind those already waiting.
        openDialogue.Execute(Dialogue("third"));

        Assert.Equal(["after the guide", "second", "third"], ReadAll());
        Assert.Equal(Routes.GeneratorState, StateUtility.ToTypes(states.CurrentRoute));
    }

    [Fact]
    public void Cutting_the_route_back_loses_no_dialogue_and_puts_none_over_a_card()
    {
        openDialogue.Execute(Dialogue("showing"));
        openDialogue.Execute(Dialogue("queued"));

        // The cut closes the dialogue on screen, which must return to the queue ahead of the one
        // that was still waiting.
        new PopStatesUntilCommand(states, queue).Execute(typeof(GameState)).Forget();
        new OpenTeachingCardInterstitialCommand(queue).Execute(new());
        // The card is on top of the route, so ReadAll stops at once with nothing read, and both
        // dialogues stay queued.
        Assert.Empty(ReadAll());

        Pop();
        Assert.Equal(["showing", "queued"], ReadAll());
    }

    /// <summary>
    /// A popup and a rewarded video hold the dialogue back until they are popped. The shop does
    /// not, so the dialogue opens above it.
    /// </summary>
    [Theory]
    [InlineData(typeof(PopupState), true)]
    [InlineData(typeof(RewardedVideoState), true)]
    [InlineData(typeof(ShopState), false)]
    public void A_dialogue_waits_behind_a_screen_that_holds_the_players_attention_and_no_other(Type screen, bool waits)
    {
        engine.Await(states.SetRoute([.. Routes.GameState, screen]));
        openDialogue.Execute(Dialogue("unasked"));
        queue.Tick();

        Assert.Equal(waits ? screen : typeof(NarrativeState), states.CurrentRoute[^1].GetType());
        if (waits)
        {
            Pop();
            Assert.Equal(["unasked"], ReadAll());
        }
    }

    [Fact]
    public void A_cut_puts_back_what_the_player_is_owed_in_its_order_and_with_its_input()
    {
        var (welcome, card) = (new IdleData(), new RewardedTeachingCardData());
        new OpenWelcomeBackState(queue).Execute(welcome);
        queue.Open<RewardedTeachingCardState, RewardedTeachingCardData>(card);
        new PushStateCommand(states, queue).Execute(typeof(ShopState)).Forget();

        // This closes all that lies above GameState. The shop, which the player opened, stays
        // closed, while the welcome back and the card return.
        new PopStatesUntilCommand(states, queue).Execute(typeof(GameState)).Forget();
        // Overwrites the shared input, so the reopened screen shows the right data only if the
        // queue kept the input with the request.
        DataHandler<IdleData>.SetData(new());
        queue.Tick();
        queue.Tick();

        Assert.Equal([typeof(GameState), typeof(WelcomeBackState), typeof(RewardedTeachingCardState)], StateUtility.ToTypes(states.CurrentRoute)[1..]);
        Assert.Same(welcome, DataHandler<IdleData>.GetData());
        Assert.Same(card, DataHandler<RewardedTeachingCardData>.GetData());
    }

    [Fact]
    public void A_second_popup_or_welcome_back_follows_the_first_with_its_own_input()
    {
        AssertShownInTurn<PopupState, PopupData>(new PushPopupStateCommand(queue));
        AssertShownInTurn<WelcomeBackState, IdleData>(new OpenWelcomeBackState(queue));
    }

    /// <summary>
    /// The second push of the shop removes the manager screen above it, rather than adding another
    /// shop to the route.
    /// </summary>
    [Fact]
    public void Pushing_a_screen_that_is_open_goes_back_to_it()
    {
        var push = new PushStateCommand(states, queue);
        push.Execute(typeof(ShopState)).Forget();
        push.Execute(typeof(ManagerCollectionState)).Forget();
        push.Execute(typeof(ShopState)).Forget();

        Assert.Equal([.. Routes.GeneratorState, typeof(ShopState)], StateUtility.ToTypes(states.CurrentRoute));
    }

    /// <summary>
    /// The sprite name serves as a label, which ReadAll collects to show the order of reading.
    /// </summary>
    private static NarrativeSequence Dialogue(string name) => new() { NarratorSprite = name };

    /// <summary>
    /// Both requests are made before the first tick, so the second input must not replace the first
    /// in DataHandler while the first screen is open. The second screen appears only after the
    /// first is popped.
    /// </summary>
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

    /// <summary>
    /// Reads and closes dialogues until something else is on top of the route. Dialogues behind
    /// another screen are not returned, so an empty list can also mean that they are held up.
    /// </summary>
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
