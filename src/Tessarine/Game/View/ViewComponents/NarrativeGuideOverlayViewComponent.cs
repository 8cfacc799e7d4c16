using Game.Commands;
using Game.Core;
using Game.Narrative;
using Game.RoutedStates.States;
using Game.Services.TimeService;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.UI;
using Halvix.RoutedStates;
using Tessarine.Models.Narrative;

namespace Game.View.ViewComponents;

/// <summary>
/// Lights one element until the player presses it or its time is up. A guide whose element is covered or out of sight
/// steps aside and waits in the screen queue until it can point again; one whose element does not exist ends at once.
/// </summary>
public sealed class NarrativeGuideOverlayViewComponent : ViewComponent<NarrativeGuideSequence>
{
    private const string MINIGAME_AREA = "GENERATOR_MINIGAME_AREA";

    // Long enough for an element to finish easing in, or for something to drift off it.
    private const double PATIENCE_SECONDS = 1;

    private static readonly RunLocal<bool> blockMinigameInput = new();

    private RemoveStateCommand removeStateCommand = null!;
    private OpenNarrativeCommand openNarrativeCommand = null!;
    private OpenNarrativeGuideCommand openNarrativeGuideCommand = null!;
    private IDateTimeService dateTimeService = null!;
    private StateManager stateManager = null!;
    private Button? button;
    private Action? buttonClickedEvent;
    private int turn;
    private double deadline;

    private enum Ending
    {
        Overtaken,
        TimeUp,
        Dismissed,
        LostFromSight,
    }

    /// <summary>Set while a dialogue is shown, or a guide for anything but the minigame.</summary>
    public static bool BlockMinigameInput
    {
        get => blockMinigameInput.Value;
        set => blockMinigameInput.Value = value;
    }

    public required Spotlight Spotlight { get; init; }

    /// <summary>Shown only for a guide that any press ends.</summary>
    public required IReadOnlyList<SceneObject> SkipObjects { get; init; }

    /// <summary>Shown only for a guide that ends at a set time.</summary>
    public required IReadOnlyList<SceneObject> WaitObjects { get; init; }

    /// <summary>What the guide points at, once it has been found and brought into view.</summary>
    public NarrativeGuideElement? Element { get; private set; }

    private bool IsOnTop => stateManager.CurrentRoute[^1] is NarrativeGuideState;

    private bool IsTimeUp => Data.Cooldown.UseCooldown && (Time.Now >= deadline || SecondsLeft <= 0);

    private double SecondsLeft => (Data.Cooldown.CooldownTime - dateTimeService.GetTime()).TotalSeconds;

    public void Inject(
        RemoveStateCommand removeStateCommand,
        OpenNarrativeCommand openNarrativeCommand,
        OpenNarrativeGuideCommand openNarrativeGuideCommand,
        IDateTimeService dateTimeService,
        StateManager stateManager)
    {
        this.removeStateCommand = removeStateCommand;
        this.openNarrativeCommand = openNarrativeCommand;
        this.openNarrativeGuideCommand = openNarrativeGuideCommand;
        this.dateTimeService = dateTimeService;
        this.stateManager = stateManager;
    }

    public override void Enable()
    {
        // Game time as well as the clock, so that turning the clock back does not hold a timed guide up.
        deadline = Time.Now + SecondsLeft;
        Spotlight.Cutout = null;
        Show(SkipObjects, false);
        Show(WaitObjects, false);
        BlockMinigameInput = Data.GuideElementId != MINIGAME_AREA;
        MapScroller.Instance?.SetScrollLock(Data.ScrollPosition >= 0);
        if (Data.ScrollPosition >= 0)
        {
            MapScroller.Instance?.SetScrollPosition(Data.ScrollPosition);
        }

        Guide(turn).Forget();
    }

    public override void Disable()
    {
        LetGo();
        Spotlight.Cutout = null;
        BlockMinigameInput = false;
        MapScroller.Instance?.SetScrollLock(false);
    }

    public void Close() => End(afterwards: null).Forget();

    public void OnButtonPress() => End(afterwards: buttonClickedEvent).Forget();

    protected override void LateUpdate()
    {
        if (Element is { IsLive: true })
        {
            Spotlight.Cutout = GuideSight.ScreenRect(Element);
        }
    }

    private static void Show(IReadOnlyList<SceneObject> objects, bool isShown)
    {
        foreach (var each in objects)
        {
            each.SetActive(isShown);
        }
    }

    /// <summary>The guide's life: find the element, bring it into view, point at it, and end in one of its ways.</summary>
    private async Task Guide(int ownTurn)
    {
        await Frames.End();
        var element = GuideSight.Find(Data.GuideElementId);
        if (ownTurn != turn)
        {
            return;
        }

        if (element is null || IsTimeUp)
        {
            Log.Info(element is null ? $"No narrative guide element found with id {Data.GuideElementId} {SceneObject.Name}"
                : $"Narrative guide time is up before it points {Data.GuideElementId} {SceneObject.Name}");
            await End(afterwards: null);
            return;
        }

        if (!IsInSight(element))
        {
            Log.Info($"Narrative guide element is {(element.IsLive ? "covered" : "inactive")}, waiting {Data.GuideElementId} {SceneObject.Name}");
            await StepAside();
            return;
        }

        if (!element.IsScreenSpace && MapScroller.Instance is { } scroller)
        {
            // A drag through the cutout could carry the element out of view.
            scroller.SetScrollLock(true);
            await scroller.ScrollTo(element.Transform.Position);
            await Frames.Next();
        }

        if (ownTurn != turn)
        {
            return;
        }

        PointAt(element);
        switch (await WaitForEnd(element, ownTurn))
        {
            case Ending.TimeUp or Ending.Dismissed:
                await End(afterwards: null);
                break;
            case Ending.LostFromSight:
                Log.Info($"Narrative guide element went out of sight, waiting {Data.GuideElementId} {SceneObject.Name}");
                await StepAside();
                break;
        }
    }

    private void PointAt(NarrativeGuideElement element)
    {
        Element = element;
        Show(SkipObjects, Data.CanSkip);
        Show(WaitObjects, Data.Cooldown.UseCooldown);

        // What follows a timed guide counts on the time having passed.
        if (GuideSight.IsPressed(Data) && element.GetComponent<Button>() is { } own)
        {
            (button, buttonClickedEvent) = (own, own.Clicked);
            own.Clicked = OnButtonPress;
        }
    }

    /// <summary>
    /// Waits for what ends a guide that points: its time, a press that dismisses it, or its element out of sight, or out of
    /// reach for longer than the patience. A screen opened over the guide holds them all, since taking the guide from under
    /// it would open that screen again. A press on the highlighted button ends the guide by itself, which overtakes this.
    /// </summary>
    private async Task<Ending> WaitForEnd(NarrativeGuideElement element, int ownTurn)
    {
        for (var reachedAt = Time.Now; ownTurn == turn; await Frames.End())
        {
            if (!IsOnTop)
            {
                reachedAt = Time.Now;
                continue;
            }

            if (IsTimeUp)
            {
                return Ending.TimeUp;
            }

            if (IsDismissed())
            {
                return Ending.Dismissed;
            }

            var isInSight = IsInSight(element);
            if (isInSight && GuideSight.CanBeReached(element, GuideSight.IsPressed(Data)))
            {
                reachedAt = Time.Now;
            }

            if (!isInSight || Time.Now - reachedAt > PATIENCE_SECONDS)
            {
                return Ending.LostFromSight;
            }
        }

        return Ending.Overtaken;
    }

    /// <summary>Whether the element is shown, on the screen that lies directly under the guide.</summary>
    private bool IsInSight(NarrativeGuideElement element)
    {
        var route = stateManager.CurrentRoute;
        for (var index = 1; index < route.Count; index++)
        {
            if (route[index] is NarrativeGuideState)
            {
                return GuideSight.IsOnScreenAt(element, route, index - 1);
            }
        }

        return false;
    }

    // Without a button to end it, a press on the element does; that press goes on to whatever it landed on.
    private bool IsDismissed() => Input.PointerPressed && Spotlight.Cutout is { } cutout
        && (cutout.Contains(Input.PointerPosition) && GuideSight.IsPressed(Data) ? button is null : Data.CanSkip);

    private async Task End(Action? afterwards)
    {
        LetGo();
        if (Data.FollowingNarrativeSequence is { } dialogue)
        {
            openNarrativeCommand.ExecuteNext(dialogue);
        }

        await removeStateCommand.Execute(typeof(NarrativeGuideState));
        afterwards?.Invoke();
    }

    /// <summary>Leaves the screen to whatever covers the element, and waits in the queue until it can point again.</summary>
    private async Task StepAside()
    {
        LetGo();
        openNarrativeGuideCommand.Execute(Data);
        await removeStateCommand.Execute(typeof(NarrativeGuideState));
    }

    /// <summary>Gives the button its own actions back, and stops a set-up that is still waiting.</summary>
    private void LetGo()
    {
        turn++;
        button?.Clicked = buttonClickedEvent;
        (button, buttonClickedEvent, Element) = (null, null, null);
    }
}
