using Game.Services.MilestoneService;
using Game.Signals;
using Game.View.Widgets;
using Halvix.Engine;
using Halvix.Engine.Content;
using Tessarine.Models.Managers;
using Tessarine.Models.UserMilestones;

namespace Game.View.ViewComponents;

/// <summary>Shows the first unclaimed task of each track, once the player can work on it.</summary>
public sealed class MilestoneContainerViewComponent : ViewComponent
{
    private MilestoneService milestoneService = null!;
    private OnTriggerCompletedSignal onTriggerCompletedSignal = null!;
    private OnManagerUnlockedSignal onManagerUnlockedSignal = null!;
    private Signal<UserMilestone>[] milestoneSignals = [];

    /// <summary>One for each track, in the tracks' order.</summary>
    public required IReadOnlyList<MilestoneElement> MilestoneElements { get; init; }

    public void Inject(
        MilestoneService milestoneService,
        OnMilestoneCompletedSignal onMilestoneCompletedSignal,
        OnMilestoneClaimedSignal onMilestoneClaimedSignal,
        OnMilestoneProgressedSignal onMilestoneProgressedSignal,
        OnTriggerCompletedSignal onTriggerCompletedSignal,
        OnManagerUnlockedSignal onManagerUnlockedSignal)
    {
        this.milestoneService = milestoneService;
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
        }
    }
}
