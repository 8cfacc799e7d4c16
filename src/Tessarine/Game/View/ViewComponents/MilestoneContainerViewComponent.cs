using Game.Services.LocalizationService;
using Game.Services.MilestoneService;
using Game.Signals;
using Game.View.Widgets;
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.UI;
using Tessarine.Models.Managers;
using Tessarine.Models.UserMilestones;

namespace Game.View.ViewComponents;

/// <summary>
/// Shows the first unclaimed task of each track, once the player can work on it; until then the track's slot says when its
/// next task comes, and a track with no task left says that all are done.
/// </summary>
public sealed class MilestoneContainerViewComponent : ViewComponent
{
    private MilestoneService milestoneService = null!;
    private ILocalizationService localizationService = null!;
    private OnTriggerCompletedSignal onTriggerCompletedSignal = null!;
    private OnManagerUnlockedSignal onManagerUnlockedSignal = null!;
    private Signal<UserMilestone>[] milestoneSignals = [];

    /// <summary>One for each track, in the tracks' order.</summary>
    public required IReadOnlyList<MilestoneElement> MilestoneElements { get; init; }

    /// <summary>By track: the note that all its tasks are done.</summary>
    public IReadOnlyList<SceneObject> DoneNotes { get; init; } = [];

    /// <summary>By track: the note that its next task waits, and its text that says until when.</summary>
    public IReadOnlyList<(SceneObject Note, Label Text)> WaitingNotes { get; init; } = [];

    public void Inject(
        MilestoneService milestoneService,
        ILocalizationService localizationService,
        OnMilestoneCompletedSignal onMilestoneCompletedSignal,
        OnMilestoneClaimedSignal onMilestoneClaimedSignal,
        OnMilestoneProgressedSignal onMilestoneProgressedSignal,
        OnTriggerCompletedSignal onTriggerCompletedSignal,
        OnManagerUnlockedSignal onManagerUnlockedSignal)
    {
        this.milestoneService = milestoneService;
        this.localizationService = localizationService;
        this.onTriggerCompletedSignal = onTriggerCompletedSignal;
        this.onManagerUnlockedSignal = onManagerUnlockedSignal;
        milestoneSignals = [onMilestoneCompletedSignal, onMilestoneClaimedSignal, onMilestoneProgressedSignal];
    }

    public override void Enable()
    {
        Array.ForEach(milestoneSignals, signal => signal.Event += OnMilestoneChanged);
        onTriggerCompletedSignal.Event += OnTriggerCompleted;
        onManagerUnlockedSignal.Event += OnManagerUnlocked;
        Languages.Changed += Refresh;
        Refresh();
    }

    public override void Disable()
    {
        Array.ForEach(milestoneSignals, signal => signal.Event -= OnMilestoneChanged);
        onTriggerCompletedSignal.Event -= OnTriggerCompleted;
        onManagerUnlockedSignal.Event -= OnManagerUnlocked;
        Languages.Changed -= Refresh;
    }

    protected override void OnDestroyed() => Disable();

    private void OnMilestoneChanged(UserMilestone milestone) => Refresh();

    // A trigger can open a track or a generator without any task progressing, and a hired manager can be what a task waits for.
    private void OnTriggerCompleted(string trigger) => Refresh();

    private void OnManagerUnlocked(SharedManager manager) => Refresh();

    private void Refresh()
    {
        foreach (var (track, element) in MilestoneElements.Index())
        {
            if (milestoneService.TryGetShownUserMilestoneForTrack(track, out var task)
                && milestoneService.TryGetSharedMilestone(task, out var design))
            {
                element.SceneObject.SetActive(true);
                element.Set(task, design).Forget();
            }
            else
            {
                element.SceneObject.SetActive(false);
            }

            ShowNote(track);
        }
    }

    private void ShowNote(int track)
    {
        var isWaiting = milestoneService.TryGetHeldBackSharedMilestoneForTrack(track, out var design);
        DoneNotes.ElementAtOrDefault(track)?.SetActive(!isWaiting);
        if (track < WaitingNotes.Count)
        {
            var (note, text) = WaitingNotes[track];
            note.SetActive(isWaiting);
            var level = design is null ? 0 : milestoneService.GetOpeningLevel(design);
            text.Text = level > 0
                ? localizationService.Format("HUD/NEXT_TASK_AT_LEVEL", level)
                : localizationService.Format("HUD/NEXT_TASK_SOON");
        }
    }
}
