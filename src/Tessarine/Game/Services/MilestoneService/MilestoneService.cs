using System.Diagnostics.CodeAnalysis;
using Game.Commands;
using Game.Services.Common;
using Game.Services.LocalizationService;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.UserMilestones;

namespace Game.Services.MilestoneService;

/// <summary>Hands out the tasks of each track one after another, completes them and pays their rewards.</summary>
public sealed class MilestoneService : IAsyncInitializable
{
    // By track: the trigger that opens it. Any other track is open from the start.
    private static readonly string?[] trackGates = [null, TriggerUtility.TASK_LANE_2_UNLOCK, TriggerUtility.TASK_LANE_3_UNLOCK];

    private readonly IUserService userService;
    private readonly ISharedService sharedService;
    private readonly TriggerService.TriggerService triggerService;
    private readonly ManagerService.ManagerService managerService;
    private readonly OnMilestoneCompletedSignal onMilestoneCompletedSignal;
    private readonly OnMilestoneClaimedSignal onMilestoneClaimedSignal;
    private readonly OnMilestoneProgressedSignal onMilestoneProgressedSignal;
    private readonly AddCurrencyCommand addCurrencyCommand;
    private readonly SaveUserCommand saveUserCommand;
    private readonly MilestoneLocalizationUtility milestoneLocalizationUtility;

    // Replaced, never changed in place: a task opened by an event does not hear that event, and forwarding copies nothing.
    private BaseMilestoneTracker[] milestoneTrackers = [];

    public MilestoneService(
        IUserService userService,
        ISharedService sharedService,
        ILocalizationService localizationService,
        TriggerService.TriggerService triggerService,
        ManagerService.ManagerService managerService,
        OnMilestoneClaimedSignal onMilestoneClaimedSignal,
        OnMilestoneCompletedSignal onMilestoneCompletedSignal,
        OnMilestoneProgressedSignal onMilestoneProgressedSignal,
        OnGeneratorBuiltSignal onGeneratorBuiltSignal,
        OnCurrencyAddedSignal onCurrencyAddedSignal,
        OnCurrencyRemovedSignal onCurrencyRemovedSignal,
        OnGeneratorCollectedSignal onGeneratorCollectedSignal,
        OnGeneratorUpgradedSignal onGeneratorUpgradedSignal,
        OnGeneratorStartedSignal onGeneratorStartedSignal,
        OnTriggerCompletedSignal onTriggerCompletedSignal,
        OnManagerUpgradedSignal onManagerUpgradedSignal,
        OnGeneratorAutomatedSignal onGeneratorAutomatedSignal,
        AddCurrencyCommand addCurrencyCommand,
        SaveUserCommand saveUserCommand)
    {
        this.userService = userService;
        this.sharedService = sharedService;
        this.triggerService = triggerService;
        this.managerService = managerService;
        this.onMilestoneCompletedSignal = onMilestoneCompletedSignal;
        this.onMilestoneClaimedSignal = onMilestoneClaimedSignal;
        this.onMilestoneProgressedSignal = onMilestoneProgressedSignal;
        this.addCurrencyCommand = addCurrencyCommand;
        this.saveUserCommand = saveUserCommand;
        milestoneLocalizationUtility = new MilestoneLocalizationUtility(localizationService, sharedService);

        onGeneratorBuiltSignal.Event += Forward<SharedGenerator>((tracker, generator) => tracker.OnGeneratorBuilt(generator));
        onCurrencyAddedSignal.Event += Forward<Currency>((tracker, currency) => tracker.OnCurrencyAdded(currency));
        onGeneratorCollectedSignal.Event += OnGeneratorCollected;
        onGeneratorUpgradedSignal.Event += OnGeneratorUpgraded;
        onCurrencyRemovedSignal.Event += Forward<Currency>((tracker, currency) => tracker.OnCurrencyRemoved(currency));
        onGeneratorStartedSignal.Event += Forward<SharedGenerator>((tracker, generator) => tracker.OnGeneratorStarted(generator));
        onTriggerCompletedSignal.Event += OnTriggerCompleted;
        onManagerUpgradedSignal.Event += OnManagerUpgraded;
        onGeneratorAutomatedSignal.Event += Forward<UserGenerator>((tracker, entry) => tracker.OnGeneratorAutomated(entry));
    }

    private SharedMilestone[][] Tracks => sharedService.GetSharedMilestones().Tracks;

    public Task<bool> Initialize()
    {
        milestoneTrackers = [];
        for (var track = 0; track < Tracks.Length; track++)
        {
            if (ActivateFirstOpenTask(track, 0) is { } tracker && tracker.IsCompletedAtStart(userService.User))
            {
                tracker.Complete();
            }
        }

        return Task.FromResult(true);
    }

    /// <summary>Finds the task that the track shows: its first whose rewards have not been taken.</summary>
    public bool TryGetFirstUnclaimedUserMilestoneForTrack(int track, [NotNullWhen(true)] out UserMilestone? userMilestone)
    {
        userMilestone = GetTasks(track).FirstOrDefault(task => !task.Claimed);
        return userMilestone is not null;
    }

    /// <summary>
    /// Finds the task that the track's card shows: its first unclaimed, once the player can work on it. A task opens when the
    /// one before it completes, which can be before what it names is open; until then the card waits as a closed track's does.
    /// </summary>
    public bool TryGetShownUserMilestoneForTrack(int track, [NotNullWhen(true)] out UserMilestone? userMilestone)
    {
        userMilestone = TryGetFirstUnclaimedUserMilestoneForTrack(track, out var task)
            && TryGetSharedMilestone(task, out var design)
            && (task.Completed || CanBeWorkedOn(design))
                ? task
                : null;
        return userMilestone is not null;
    }

    /// <summary>Whether what the task asks for is open: its generator unlocked, its manager hired, and so on by its kind.</summary>
    public bool CanBeWorkedOn(SharedMilestone sharedMilestone)
    {
        var user = userService.User;
        var world = sharedService.GetSharedWorld();
        return BaseMilestoneTracker.NeedOf(sharedMilestone.Id) switch
        {
            TaskNeed.Subject => BaseMilestoneTracker.SubjectOf(sharedMilestone.Id) switch
            {
                TaskSubject.Generator => IsUnlocked(world.IndexOf(sharedMilestone.Generator)),
                TaskSubject.Manager => user.FindUserManager(sharedMilestone.Manager) is not null,
                _ => true,
            },
            TaskNeed.Automation => IsUnlocked(world.IndexOf(sharedMilestone.Generator))
                && ManagerUtility.CanGeneratorBeAutomated(sharedMilestone.Generator ?? "", user),
            TaskNeed.Generators => Enumerable.Range(0, world.Generators.Length).Count(IsUnlocked) >= sharedMilestone.Goal1,
            TaskNeed.Managers => user.UserManagers.Length >= sharedMilestone.Goal1,
            _ => false,
        };
    }

    /// <summary>
    /// Finds the task that waits for what it names to open: the track's first unclaimed, when its card is not shown yet.
    /// </summary>
    public bool TryGetHeldBackSharedMilestoneForTrack(int track, [NotNullWhen(true)] out SharedMilestone? sharedMilestone)
    {
        sharedMilestone = TryGetFirstUnclaimedUserMilestoneForTrack(track, out var task)
            && TryGetSharedMilestone(task, out var design)
            && !task.Completed
            && !CanBeWorkedOn(design)
                ? design
                : null;
        return sharedMilestone is not null;
    }

    /// <summary>
    /// The player level at which what a held-back task waits for opens, as the map and the crew screen name it, or 0 when
    /// no level opens it (a crew member from the shop, or a count of crew members).
    /// </summary>
    public int GetOpeningLevel(SharedMilestone sharedMilestone)
    {
        var world = sharedService.GetSharedWorld();
        var generator = world.FindGenerator(sharedMilestone.Generator);
        return BaseMilestoneTracker.NeedOf(sharedMilestone.Id) switch
        {
            TaskNeed.Subject or TaskNeed.Automation when generator is not null && !IsUnlocked(world.IndexOf(generator.Id)) =>
                GeneratorUtility.GetGeneratorUnlockLevel(generator),
            TaskNeed.Automation when generator is not null && ManagerUtility.TryGetSharedManagerForGenerator(generator, out var manager) =>
                managerService.GetManagerUnlockLevel(manager),
            TaskNeed.Subject when BaseMilestoneTracker.SubjectOf(sharedMilestone.Id) == TaskSubject.Manager
                && sharedService.GetSharedManagers().FindManager(sharedMilestone.Manager) is { } named =>
                managerService.GetManagerUnlockLevel(named),
            TaskNeed.Generators => GetLevelOpeningGenerators(world, (int)sharedMilestone.Goal1),
            _ => 0,
        };
    }

    public bool TryGetSharedMilestone(UserMilestone userMilestone, [NotNullWhen(true)] out SharedMilestone? sharedMilestone)
    {
        sharedMilestone = Tracks.ElementAtOrDefault(userMilestone.SharedTrack)?.ElementAtOrDefault(userMilestone.SharedIndex);
        return sharedMilestone is not null;
    }

    public void ClaimMilestone(UserMilestone userMilestone)
    {
        if (userMilestone.Claimed
            || !TryGetSharedMilestone(userMilestone, out var design)
            || (userMilestone.Progress < design.Goal1 && !userMilestone.Completed))
        {
            return;
        }

        foreach (var reward in design.Rewards)
        {
            addCurrencyCommand.Execute(reward).Forget();
        }

        userMilestone.Claimed = true;
        onMilestoneClaimedSignal.Trigger(userMilestone);
        saveUserCommand.Execute().Forget();
    }

    public string GetMilestoneLocalizedDescription(SharedMilestone sharedMilestone) =>
        milestoneLocalizationUtility.GetLocalizedMilestoneDescText(sharedMilestone);

    /// <summary>Completes the track's current task as if its goal had been reached.</summary>
    public void CompleteMilestoneAtTrack(int track)
    {
        var task = GetTasks(track).FirstOrDefault(task => !task.Completed);
        Array.Find(milestoneTrackers, tracker => tracker.UserMilestone == task)?.Complete();
    }

    // Operations open one by one with the levels; the count is reached with the level that opens the last one it takes.
    private static int GetLevelOpeningGenerators(SharedWorld world, int count)
    {
        // The first is open from the start.
        var levels = world.Generators.Skip(1).Select(GeneratorUtility.GetGeneratorUnlockLevel).Order().Take(count - 1).ToArray();
        return levels.Length == count - 1 && !levels.Contains(0) ? levels.LastOrDefault() : 0;
    }

    // The first generator is open from the start; each later one opens with its trigger.
    private bool IsUnlocked(int generatorIndex) => generatorIndex == 0
        || (generatorIndex > 0 && triggerService.IsTriggerCompleted(TriggerUtility.GetGeneratorUnlockTrigger(generatorIndex)));

    private IEnumerable<UserMilestone> GetTasks(int track) => userService.User.UserMilestones
        .Where(task => task.SharedTrack == track && TryGetSharedMilestone(task, out _))
        .OrderBy(task => task.SharedIndex);

    private UserMilestone? FindTask(int track, int index) =>
        Array.Find(userService.User.UserMilestones, task => task.SharedTrack == track && task.SharedIndex == index);

    private UserMilestone? OpenTask(int track, int index)
    {
        if (trackGates.ElementAtOrDefault(track) is { } gate && !triggerService.IsTriggerCompleted(gate))
        {
            return null;
        }

        var task = new UserMilestone { SharedTrack = track, SharedIndex = index };
        userService.AddMilestone(task).Forget();
        return task;
    }

    /// <summary>Starts tracking the first unfinished task from the given position on, handing it out if need be.</summary>
    private BaseMilestoneTracker? ActivateFirstOpenTask(int track, int fromIndex)
    {
        var designs = Tracks.ElementAtOrDefault(track) ?? [];
        for (var index = fromIndex; index < designs.Length; index++)
        {
            var design = designs[index];
            var task = FindTask(track, index) ?? OpenTask(track, index);
            if (task is { Completed: false } && (design.Goal1 == 0 || task.Progress < design.Goal1))
            {
                var tracker = BaseMilestoneTracker.Create(task, design, saveUserCommand, onMilestoneProgressedSignal, Complete);
                task.Progress = Math.Max(task.Progress, tracker.GetProgressAtStart(userService.User));
                milestoneTrackers = [.. milestoneTrackers, tracker];
                return tracker;
            }
        }

        return null;
    }

    private void Complete(UserMilestone task)
    {
        if (task.Completed || !TryGetSharedMilestone(task, out var design))
        {
            return;
        }

        milestoneTrackers = Array.FindAll(milestoneTrackers, tracker => tracker.UserMilestone != task);
        var next = ActivateFirstOpenTask(task.SharedTrack, task.SharedIndex + 1);
        var satisfied = next is not null && next.IsCompletedAtStart(userService.User) ? next : null;
        task.Completed = true;
        task.Progress = Math.Max(task.Progress, design.Goal1);
        onMilestoneCompletedSignal.Trigger(task);
        satisfied?.Complete();
    }

    private void OnTriggerCompleted(string trigger)
    {
        var track = Array.IndexOf(trackGates, trigger);
        if (track >= 0 && FindTask(track, 0) is null && ActivateFirstOpenTask(track, 0) is { } tracker)
        {
            onMilestoneProgressedSignal.Trigger(tracker.UserMilestone);
        }
    }

    private Action<T> Forward<T>(Action<BaseMilestoneTracker, T> tell) => value =>
    {
        foreach (var tracker in milestoneTrackers)
        {
            tell(tracker, value);
        }
    };

    // Runs once for every cycle of a long absence, so it goes without the extra call that Forward costs.
    private void OnGeneratorCollected(SharedGenerator generator)
    {
        foreach (var tracker in milestoneTrackers)
        {
            tracker.OnGeneratorCollected(generator);
        }
    }

    private void OnGeneratorUpgraded(SharedGenerator generator, UserGenerator entry)
    {
        foreach (var tracker in milestoneTrackers)
        {
            tracker.OnGeneratorUpgraded(generator, entry, userService.User);
        }
    }

    private void OnManagerUpgraded(SharedManager manager, UserManager owned)
    {
        foreach (var tracker in milestoneTrackers)
        {
            tracker.OnManagerUpgraded(manager, owned, userService.User);
        }
    }
}
