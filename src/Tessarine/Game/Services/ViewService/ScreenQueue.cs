using Game.Composition;
using Game.DataHandler;
using Game.Narrative;
using Game.RoutedStates.States;
using Game.Services.TimeService;
using Halvix.Engine;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;
using Tessarine.Models.Idle;
using Tessarine.Models.Narrative;
using Tessarine.Models.RewardedVideo;

namespace Game.Services.ViewService;

/// <summary>
/// Opens the screens that can be asked for at any moment, each in its turn, and keeps those the player is owed through the
/// route changes that cut them. The rules are told in docs/contributing.md, under "Screens that come by themselves".
/// </summary>
public sealed class ScreenQueue(StateManager stateManager, IDateTimeService dateTimeService) : ITickable
{
    /// <summary>Screens that come without the player asking, so they wait while something has the player's attention.</summary>
    private static readonly Type[] ComeUnasked = [typeof(NarrativeState), typeof(WelcomeBackState)];

    /// <summary>Screens that have the player's attention until they are answered.</summary>
    private static readonly Type[] HoldAttention =
    [
        .. ComeUnasked,
        typeof(NarrativeGuideState),
        typeof(RewardedTeachingCardState),
        typeof(RewardedVideoState),
        typeof(PopupState),
        typeof(LoadingState),
    ];

    private readonly List<Request> waiting = [];

    /// <summary>Pushes the state with its input, at once if nothing is in its way and otherwise in its turn.</summary>
    public void Open<TState, TInput>(TInput input)
        where TState : IState => Open(Request.For<TState, TInput>(input));

    /// <summary>
    /// Lets a guide point once its element can be pointed at: shown on the screen on top, and not covered. A guide whose
    /// element is gone for good, or whose time is up, comes at once and ends there.
    /// </summary>
    public void OpenGuide(NarrativeGuideSequence guide) => Open(Guide(guide));

    /// <summary>Puts a dialogue at the head of the queue, where it waits at least until the next tick.</summary>
    public void OpenNext(NarrativeSequence dialogue) =>
        waiting.Insert(0, Request.For<NarrativeState, NarrativeSequence>(dialogue));

    /// <summary>
    /// Sets a route that may close screens above the one it keeps. The screens it cuts that the player is still owed go back
    /// to the head of the queue, in their order on the route and with the input they were shown with.
    /// </summary>
    public Task CutTo(Type[] route)
    {
        if (route.Length > 0)
        {
            var current = StateUtility.ToTypes(stateManager.CurrentRoute);
            Type[] rooted = route[0] == typeof(RootState) ? route : [typeof(RootState), .. route];
            var kept = CommonRouteSolver.FindCommonRoute(current, rooted).Length;
            waiting.InsertRange(0, current[kept..].Select(Owed).OfType<Request>());
        }

        return stateManager.SetRoute(route);
    }

    public void Tick()
    {
        var due = waiting.FindIndex(request => request.IsDue() && !IsBlocked(request));
        if (due >= 0)
        {
            var request = waiting[due];
            waiting.RemoveAt(due);
            Show(request);
        }
    }

    private void Open(Request request)
    {
        if (IsBlocked(request) || !request.IsDue() || waiting.Exists(request.YieldsTo))
        {
            waiting.Add(request);
        }
        else
        {
            Show(request);
        }
    }

    /// <summary>What the player is owed of a screen that a cut closes, if anything.</summary>
    private Request? Owed(Type state) => state switch
    {
        _ when state == typeof(NarrativeState) => Request.For<NarrativeState, NarrativeSequence>(Shown<NarrativeSequence>()),
        _ when state == typeof(NarrativeGuideState) => Guide(Shown<NarrativeGuideSequence>()),
        _ when state == typeof(WelcomeBackState) => Request.For<WelcomeBackState, IdleData>(Shown<IdleData>()),
        _ when state == typeof(RewardedTeachingCardState) =>
            Request.For<RewardedTeachingCardState, RewardedTeachingCardData>(Shown<RewardedTeachingCardData>()),
        _ when state == typeof(RewardedVideoState) => Request.For<RewardedVideoState, RewardedVideoData>(Shown<RewardedVideoData>()),
        _ => null,
    };

    // A screen reads its input when it is shown, and only one of each kind is shown, so the slot still holds that input.
    private static T Shown<T>() => DataHandler<T>.GetData();

    private Request Guide(NarrativeGuideSequence guide) => Request.For<NarrativeGuideState, NarrativeGuideSequence>(guide) with
    {
        IsDue = () => IsTimeUp(guide) || GuideSight.CanBeShownAbove(guide, stateManager.CurrentRoute),
    };

    private bool IsTimeUp(NarrativeGuideSequence guide) =>
        guide.Cooldown.UseCooldown && dateTimeService.GetTime() >= guide.Cooldown.CooldownTime;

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
        /// <summary>False while the screen has nothing to show yet, whatever else is open.</summary>
        public Func<bool> IsDue { get; init; } = () => true;

        public static Request For<TState, TInput>(TInput input) => new(typeof(TState), () => DataHandler<TInput>.SetData(input));

        public bool YieldsTo(Request earlier) => YieldsTo(earlier.State);

        /// <summary>A screen waits for another of its kind, and one that comes unasked for any that has the player's attention.</summary>
        public bool YieldsTo(Type other) => other == State || (ComeUnasked.Contains(State) && HoldAttention.Contains(other));
    }
}
