using Game.Composition;
using Game.DataHandler;
using Game.RoutedStates.States;
using Halvix.Engine;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;
using Tessarine.Models.Narrative;

namespace Game.Services.ViewService;

/// <summary>
/// Opens the screens that can be asked for at any moment. Each has a single view, so a second request waits for the first to
/// close. Dialogues and the welcome back, which come unasked, also wait for whatever else has the player's attention.
/// </summary>
public sealed class ScreenQueue(StateManager stateManager) : ITickable
{
    private static readonly Type[] Unasked = [typeof(NarrativeState), typeof(WelcomeBackState)];

    private static readonly Type[] Absorbing =
    [
        .. Unasked,
        typeof(NarrativeGuideState),
        typeof(RewardedTeachingCardState),
        typeof(RewardedVideoState),
        typeof(PopupState),
        typeof(LoadingState),
    ];

    private readonly List<Request> waiting = [];

    /// <summary>Pushes the state with its input, at once if nothing is in its way and otherwise in its turn.</summary>
    public void Open<TState, TInput>(TInput input)
        where TState : IState
    {
        var request = Request.For<TState, TInput>(input);
        if (IsBlocked(request) || waiting.Exists(request.YieldsTo))
        {
            waiting.Add(request);
        }
        else
        {
            Show(request);
        }
    }

    /// <summary>Puts a dialogue at the head of the queue, where it waits at least until the next tick.</summary>
    public void OpenNext(NarrativeSequence dialogue) =>
        waiting.Insert(0, Request.For<NarrativeState, NarrativeSequence>(dialogue));

    /// <summary>Sets a route. A dialogue that this cuts short, or that a cut guide led to, is shown afterwards.</summary>
    public Task CutTo(Type[] route)
    {
        var cut = StateUtility.ToTypes(stateManager.CurrentRoute).Except(route).ToList();
        if (cut.Contains(typeof(NarrativeGuideState))
            && DataHandler<NarrativeGuideSequence>.GetData().FollowingNarrativeSequence is { } following)
        {
            OpenNext(following);
        }

        if (cut.Contains(typeof(NarrativeState)))
        {
            OpenNext(DataHandler<NarrativeSequence>.GetData());
        }

        return stateManager.SetRoute(route);
    }

    public void Tick()
    {
        for (var index = 0; index < waiting.Count; index++)
        {
            var request = waiting[index];
            if (!IsBlocked(request))
            {
                waiting.RemoveAt(index);
                Show(request);
                return;
            }
        }
    }

    private bool IsBlocked(Request request)
    {
        var route = stateManager.CurrentRoute;
        for (var index = 0; index < route.Count; index++)
        {
            if (request.YieldsTo(route[index].GetType()))
            {
                return true;
            }
        }

        return false;
    }

    private void Show(Request request)
    {
        request.HandOver();
        stateManager.SetRoute(StateUtility.PushToRoute(stateManager.CurrentRoute, request.State)).Forget();
    }

    private sealed record Request(Type State, Action HandOver)
    {
        public static Request For<TState, TInput>(TInput input) => new(typeof(TState), () => DataHandler<TInput>.SetData(input));

        public bool YieldsTo(Request earlier) => YieldsTo(earlier.State);

        public bool YieldsTo(Type other) => other == State || (Unasked.Contains(State) && Absorbing.Contains(other));
    }
}
