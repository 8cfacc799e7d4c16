using Game.Commands;
using Game.Core;
using Game.Narrative;
using Game.RoutedStates.States;
using Game.Services.TimeService;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Halvix.RoutedStates;
using Tessarine.Models.Narrative;

namespace Game.View.ViewComponents;

/// <summary>
/// Lights one element until the player presses it or its time is up. A guide whose element cannot be reached ends by itself,
/// so that nobody is left under a dimmed screen.
/// </summary>
public sealed class NarrativeGuideOverlayViewComponent : ViewComponent<NarrativeGuideSequence>
{
    private const string MINIGAME_AREA = "GENERATOR_MINIGAME_AREA";

    // Long enough for an element to finish easing in, or for something to drift off it.
    private const double PATIENCE_SECONDS = 1;

    private static readonly RunLocal<bool> blockMinigameInput = new();

    private RemoveStateCommand removeStateCommand = null!;
    private OpenNarrativeCommand openNarrativeCommand = null!;
    private IDateTimeService dateTimeService = null!;
    private StateManager stateManager = null!;
    private Button? button;
    private Action? buttonClickedEvent;
    private int turn;
    private bool isSetUp;
    private double deadline;
    private double lastReachedAt;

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
        IDateTimeService dateTimeService,
        StateManager stateManager)
    {
        this.removeStateCommand = removeStateCommand;
        this.openNarrativeCommand = openNarrativeCommand;
        this.dateTimeService = dateTimeService;
        this.stateManager = stateManager;
    }

    public override void Enable()
    {
        Spotlight.Cutout = null;
        Show(SkipObjects, false);
        Show(WaitObjects, false);
        BlockMinigameInput = Data.GuideElementId != MINIGAME_AREA;
        MapScroller.Instance?.SetScrollLock(Data.ScrollPosition >= 0);
        if (Data.ScrollPosition >= 0)
        {
            MapScroller.Instance?.SetScrollPosition(Data.ScrollPosition);
        }

        SetUp(turn).Forget();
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

    protected override void Update()
    {
        // Taking the guide from under another screen would reopen that screen, so it waits its turn.
        if (!isSetUp || !IsOnTop)
        {
            lastReachedAt = Time.Now;
        }
        else if (Element is null || IsTimeUp || !IsInSight(Element) || HasRunOutOfPatience() || IsDismissed())
        {
            Close();
        }
    }

    protected override void LateUpdate()
    {
        if (Element is { IsLive: true })
        {
            Spotlight.Cutout = GetScreenRect(Element);
        }
    }

    private static void Show(IReadOnlyList<SceneObject> objects, bool isShown)
    {
        foreach (var each in objects)
        {
            each.SetActive(isShown);
        }
    }

    private static Rect GetScreenRect(NarrativeGuideElement element)
    {
        var rect = (element.Graphic?.Transform ?? element.Transform).WorldRect;
        return !element.IsScreenSpace && Camera.Main is { } camera
            ? new Rect(camera.WorldToScreenPoint(rect.Min), camera.WorldToScreenPoint(rect.Max))
            : rect;
    }

    private async Task SetUp(int ownTurn)
    {
        await Frames.End();
        var element = ownTurn == turn ? FindElement() : null;
        if (element is { IsScreenSpace: false } && MapScroller.Instance is { } scroller)
        {
            // A drag through the cutout could carry the element out of view.
            scroller.SetScrollLock(true);
            await scroller.ScrollTo(element.Transform.Position);
            await Frames.Next();
        }

        if (ownTurn == turn)
        {
            PointAt(element);
        }
    }

    private NarrativeGuideElement? FindElement()
    {
        var element = NarrativeGuideElement.Elements.FirstOrDefault(each => each.Id == Data.GuideElementId);
        if (element is not null && IsInSight(element))
        {
            return element;
        }

        var problem = element is null ? "No narrative guide element found with id"
            : element.IsLive ? "Narrative guide element is covered"
            : "Narrative guide element is inactive";
        Log.Info($"{problem} {Data.GuideElementId} {SceneObject.Name}");
        return null;
    }

    private void PointAt(NarrativeGuideElement? element)
    {
        (Element, isSetUp, deadline) = (element, true, Time.Now + SecondsLeft);
        if (element is null)
        {
            return;
        }

        Show(SkipObjects, Data.CanSkip);
        Show(WaitObjects, Data.Cooldown.UseCooldown);

        // What follows a timed guide counts on the time having passed.
        if (!Data.Cooldown.UseCooldown && element.GetComponent<Button>() is { } own)
        {
            (button, buttonClickedEvent) = (own, own.Clicked);
            own.Clicked = OnButtonPress;
        }
    }

    /// <summary>Whether the element is shown, on the screen that lies directly under the guide.</summary>
    private bool IsInSight(NarrativeGuideElement element)
    {
        var route = stateManager.CurrentRoute;
        var ownScreen = element.GetComponentInParent<BaseView>()?.StateType ?? typeof(GameState);
        for (var index = 1; index < route.Count; index++)
        {
            if (route[index] is NarrativeGuideState)
            {
                return element.IsLive && route[index - 1].GetType() == ownScreen;
            }
        }

        return false;
    }

    private bool HasRunOutOfPatience()
    {
        if (Spotlight.Cutout is { Width: > 0, Height: > 0, Center: var center }
            && new Rect(default, Screen.Size).Contains(center)
            && (button is null || Runtime.Current.PointerRouter.AreaAt(center) == button))
        {
            lastReachedAt = Time.Now;
        }

        return Time.Now - lastReachedAt > PATIENCE_SECONDS;
    }

    // Without a button to end it, a press on the element does; that press goes on to whatever it landed on.
    private bool IsDismissed() => Input.PointerPressed && Spotlight.Cutout is { } cutout
        && (cutout.Contains(Input.PointerPosition) && !Data.Cooldown.UseCooldown ? button is null : Data.CanSkip);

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

    /// <summary>Gives the button its own actions back, and stops a set-up that is still waiting.</summary>
    private void LetGo()
    {
        turn++;
        button?.Clicked = buttonClickedEvent;
        (button, buttonClickedEvent, Element, isSetUp) = (null, null, null, false);
    }
}
