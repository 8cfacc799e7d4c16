/*
 * Forms the common base of the task trackers and the table that picks one by the id of the design
 * task. MilestoneService creates a tracker through Create and passes each game event to the
 * matching On method. A subclass overrides the events it cares about and calls Progress or
 * ProgressTo, which change the UserMilestone, save, announce and test for completion. Completion
 * goes back to the service through the callback in the context. The tracker holds no count of its
 * own: the progress lives in the UserMilestone, which it shares with the user record.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.UserMilestones;

namespace Game.Services.MilestoneService;

/// <summary>Watches one open task and turns the game's events into progress. There is one subclass per kind of task.</summary>
public abstract class BaseMilestoneTracker(MilestoneTrackerContext context)
{
    /// <summary>
    /// The key must match the design task's id exactly, including case. A new kind needs an entry
    /// here and a sentence in MilestoneLocalizationUtility, which also throws for an id it does not
    /// know.
    /// </summary>
    private static readonly Dictionary<string, TaskKind> Kinds = new()
    {
        ["BuildGenerator"] = new(TaskSubject.Generator, context => new GeneratorBuiltMilestoneTracker(context)),
        ["AutomateGenerator"] = new(TaskSubject.Generator, context => new GeneratorAutomatedMilestoneTracker(context), TaskNeed.Automation),
        ["CollectCurrency"] = new(TaskSubject.Currency, context => new GetCurrencyMilestoneTracker(context)),
        ["SpendCurrency"] = new(TaskSubject.Currency, context => new CurrencyRemovedMilestoneTracker(context)),
        ["CollectTimes"] = new(TaskSubject.None, context => new CollectTimesMilestoneTracker(context)),
        ["CollectTimesFromGenerator"] = new(TaskSubject.Generator, context => new CollectTimesFromGeneratorMilestoneTracker(context)),
        ["CollectFromGenerator"] = new(TaskSubject.Generator, context => new CollectFromGeneratorMilestoneTracker(context)),
        ["ScamTimes"] = new(TaskSubject.None, context => new StartGeneratorTimesMilestoneTracker(context)),
        ["ScamAtGenerator"] = new(TaskSubject.Generator, context => new StartSingleGeneratorMilestoneTracker(context)),
        ["ScamTimesAtGenerator"] = new(TaskSubject.Generator, context => new StartSingleGeneratorTimesMilestoneTracker(context)),
        ["UpgradeGenerator"] = new(TaskSubject.Generator, context => new GeneratorUpgradedMilestoneTracker(context)),
        ["UpgradeGeneratorTimes"] = new(TaskSubject.Generator, context => new GeneratorUpgradedTimesMilestoneTracker(context)),
        ["UpgradeGenerators"] = new(TaskSubject.None, context => new GeneratorsUpgradedMilestoneTracker(context)),
        ["UpgradeGeneratorToLevel"] = new(TaskSubject.Generator, context => new GeneratorUpgradedToLevelMilestoneTracker(context)),
        ["UpgradeGeneratorsToLevel"] = new(TaskSubject.None, context => new GeneratorsUpgradedToLevelMilestoneTracker(context), TaskNeed.Generators),
        ["UpgradeManager"] = new(TaskSubject.Manager, context => new ManagerUpgradedMilestoneTracker(context)),
        ["UpgradeManagerTimes"] = new(TaskSubject.Manager, context => new ManagerUpgradedTimesMilestoneTracker(context)),
        ["UpgradeManagerToLevel"] = new(TaskSubject.Manager, context => new ManagerUpgradedToLevelMilestoneTracker(context)),
        ["UpgradeManagersToLevel"] = new(TaskSubject.None, context => new UpgradeManagersToLevelMilestoneTracker(context), TaskNeed.Managers),
    };

    public UserMilestone UserMilestone { get; } = context.UserMilestone;

    protected SharedMilestone SharedMilestone { get; } = context.SharedMilestone;

    /// <summary>
    /// Throws for an unknown id, while SubjectOf and NeedOf answer null for it, so those two can be
    /// used to test a design first.
    /// </summary>
    public static BaseMilestoneTracker Create(
        UserMilestone userMilestone,
        SharedMilestone sharedMilestone,
        SaveUserCommand saveUserCommand,
        OnMilestoneProgressedSignal onMilestoneProgressedSignal,
        Action<UserMilestone> onComplete)
    {
        MilestoneTrackerContext context = new(
            userMilestone, sharedMilestone, saveUserCommand, onMilestoneProgressedSignal, onComplete);
        return Kinds.TryGetValue(sharedMilestone.Id, out var kind)
            ? kind.Create(context)
            : throw new ArgumentOutOfRangeException(nameof(sharedMilestone), sharedMilestone.Id, "Unknown kind of task.");
    }

    /// <summary>What a design task of this kind must name, or nothing for a kind that cannot be tracked.</summary>
    public static TaskSubject? SubjectOf(string kind) => Kinds.TryGetValue(kind, out var known) ? known.Subject : null;

    /// <summary>What must be open before a task of this kind can be worked on, or nothing for a kind that cannot be tracked.</summary>
    public static TaskNeed? NeedOf(string kind) => Kinds.TryGetValue(kind, out var known) ? known.Need : null;

    /// <summary>
    /// A goal of 0 is met without any progress. Trackers that wait for a single event replace this
    /// test, because Goal1 may hold a level there instead of a count.
    /// </summary>
    public virtual bool IsCompleted() => UserMilestone.Progress >= SharedMilestone.Goal1;

    /// <summary>Whether the record shows that the player did this before the task was opened.</summary>
    public virtual bool IsCompletedAtStart(User user) => false;

    /// <summary>How far the record shows the player to have come before the task was opened.</summary>
    public virtual long GetProgressAtStart(User user) => 0;

    /// <summary>
    /// The handlers are empty rather than abstract, so the service can tell each tracker about each
    /// event and a subclass overrides only what it counts.
    /// </summary>
    public virtual void OnGeneratorBuilt(SharedGenerator generator)
    {
    }

    public virtual void OnCurrencyAdded(Currency currency)
    {
    }

    public virtual void OnCurrencyRemoved(Currency currency)
    {
    }

    public virtual void OnGeneratorCollected(SharedGenerator generator)
    {
    }

    public virtual void OnGeneratorUpgraded(SharedGenerator generator, UserGenerator entry, User user)
    {
    }

    public virtual void OnGeneratorStarted(SharedGenerator generator)
    {
    }

    public virtual void OnManagerUpgraded(SharedManager manager, UserManager owned, User user)
    {
    }

    public virtual void OnGeneratorAutomated(UserGenerator entry)
    {
    }

    /// <summary>
    /// Also called from outside to finish a task early. The service's callback ignores a task that
    /// is already completed, so a second call has no effect.
    /// </summary>
    public void Complete() => context.OnComplete(UserMilestone);

    /// <summary>
    /// The order matters: the new value is stored before the save starts, and listeners hear of the
    /// progress before they hear of the completion.
    /// </summary>
    protected void Progress(long amount)
    {
        // The sum is not cut off at the goal: with a goal of 100, a progress of 90 and a gain of
        // 25 give 115.
        UserMilestone.Progress = CurrencyUtility.SafeSum(UserMilestone.Progress, amount);
        // The save is started but not awaited, so the event handler that led here is not held up
        // by it.
        context.SaveUserCommand.Execute().Forget();
        AnnounceProgress();
        if (IsCompleted())
        {
            Complete();
        }
    }

    /// <summary>Raises the progress to a recounted total; it never falls.</summary>
    protected void ProgressTo(long total)
    {
        // With a progress of 3, a total of 5 adds 2. A total of 3 or less does nothing, so it
        // causes no save and no announcement.
        if (total > UserMilestone.Progress)
        {
            Progress(total - UserMilestone.Progress);
        }
    }

    /// <summary>
    /// Changes and saves nothing. Trackers for a level also call it directly, when the level rose
    /// but the goal is not reached yet.
    /// </summary>
    protected void AnnounceProgress() => context.OnMilestoneProgressedSignal.Trigger(UserMilestone);
}
