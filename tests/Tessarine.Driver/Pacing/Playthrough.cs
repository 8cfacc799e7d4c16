/*
 * Plays the game against its services in one-second steps and records what the player meets. The
 * constructor loads the shared data and the user, attaches the handlers that write the diary, and
 * then starts the tasks, the route and the idle service. Each call of Visit then plays one visit:
 * SimulatedPlayer decides, ServiceHands acts at once, and Pass lets the seconds go by that the
 * move would have cost. Reading time gathers in unreadSeconds by way of Note, and is spent ahead
 * of a later move. The field elapsed dates the entries of all three lists.
 */
using Autofac;
using Game.Loading.Installer;
using Game.RoutedStates.States;
using Game.Services.GeneratorService;
using Game.Services.IdleService;
using Game.Services.MilestoneService;
using Game.Services.SharedService;
using Game.Services.TriggerService;
using Game.SignalListeners;
using Game.SignalListeners.TriggerSignalListeners;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Halvix.RoutedStates;
using Tessarine.Driver.Economy;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Scenes;

namespace Tessarine.Driver.Pacing;

/// <summary>A whole game on the real services and the shipped data, in three 15-minute visits a day, with a diary.</summary>
public sealed class Playthrough : IDisposable
{
    public const int VISITS_A_DAY = 3;
    public const float VISIT_SECONDS = 15 * 60;

    /// <summary>
    /// The unit of reading time: a building noted at three pages costs 15 seconds.
    /// </summary>
    private const float PAGE_SECONDS = 5;

    /// <summary>
    /// Hours from start to start, which add up to 24: 5 after the first visit, 6 after the second,
    /// 13 after the third, and 5 again after the fourth.
    /// </summary>
    private static readonly int[] HoursToNextVisit = [5, 6, 13];

    private readonly EconomyFixture game =
        new(configure: builder => builder.RegisterInstance<ISharedService>(new LocalSharedService()));

    private readonly bool readsCards;
    private readonly SimulatedPlayer player;
    private readonly GeneratorService generators;
    private readonly IdleService idle;
    private readonly MilestoneService tasks;
    /// <summary>
    /// Tasks already judged by LookAtTheTasks, so that a locked one is listed at its first showing
    /// and not at each look.
    /// </summary>
    private readonly HashSet<(int Track, int Index)> seenTasks = [];
    private readonly HashSet<string> seenTwins = [];
    /// <summary>
    /// Seconds into the current visit, in whole numbers. It keeps its last value between visits,
    /// which Visit needs to work out the time away.
    /// </summary>
    private float elapsed;
    /// <summary>
    /// Reading that has been noted but not yet paid for in time.
    /// </summary>
    private float unreadSeconds;

    public Playthrough(bool readsCards)
    {
        this.readsCards = readsCards;
        TessarineApp.RegisterDesignedContent();
        game.Await(game.Get<ISharedService>().LoadShared());
        game.Await(game.Users.InitializeUser());
        // These four are resolved just to bring the listeners into being; the instances are not
        // used here.
        game.Get<LevelUpSignalListener>();
        game.Get<ManagerUnlockedTriggerSignalListener>();
        game.Get<TriggerFirstGeneratorStartedListener>();
        game.Get<TriggerUpgradeGeneratorListener>();
        generators = game.Get<GeneratorService>();
        idle = game.Get<IdleService>();
        tasks = game.Get<MilestoneService>();
        player = new SimulatedPlayer(game.Get<IComponentContext>(), new ServiceHands(game), readsCards);

        // Attached ahead of the initialisation below, so that what it raises reaches the diary
        // too, under visit 0.
        game.Get<OnTriggerCompletedSignal>().Event += trigger => Note(trigger, ReadingSeconds(trigger));
        game.Get<OnGeneratorBuiltSignal>().Event += built => Note($"Built {built.Id}", 3 * PAGE_SECONDS);
        game.Get<OnGeneratorAutomatedSignal>().Event += entry => Note($"Automated {entry.SharedGeneratorId}", 2 * PAGE_SECONDS);
        game.Get<OnManagerUnlockedSignal>().Event += manager => Note($"Hired {manager.Id}", 0);
        game.Get<OnLevelUpSignal>().Event += () => Note($"Level {player.Level}", 2);

        game.Await(game.Get<MilestoneService>().Initialize());
        game.Await(game.Get<StateManager>().SetRoute(Routes.GameState));
        game.Await(idle.Initialize());
        TessarineInstaller.InitializationDone = true;
        // Set, not added: whatever the handlers gathered during the set-up gives way to a flat
        // nine pages, 45 seconds, which pass as the first visit opens.
        unreadSeconds = 9 * PAGE_SECONDS;
    }

    public List<Happening> Diary { get; } = [];

    /// <summary>Tasks that the panel showed while what they ask for was still locked.</summary>
    public List<Happening> LockedTasks { get; } = [];

    /// <summary>Tasks that the panel showed beside another asking for the same thing of the same operation or crew member.</summary>
    public List<Happening> TwinTasks { get; } = [];

    public int Visits { get; private set; }

    /// <summary>The longest stretch of the latest visit in which the player found nothing worth doing.</summary>
    public TimeSpan LongestLull { get; private set; }

    /// <summary>
    /// Visit does not look at this, so a visit in which the game ends still runs to its full
    /// length.
    /// </summary>
    public bool HasEnded => game.User.CompletedTriggers.Contains(TriggerUtility.LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER);

    public IReadOnlyCollection<string> Errors => game.Errors;

    /// <summary>From the start of a visit, counted from 1, to the start of the next.</summary>
    public static int SecondsToNextVisit(int visit) => HoursToNextVisit[(visit - 1) % VISITS_A_DAY] * 3600;

    public void Visit()
    {
        // The count goes up inside the test, so Visits - 1 below is the visit that has just ended.
        if (Visits++ > 0)
        {
            // A last move may overrun the 900 seconds, so the real length is taken off. After a
            // first visit of 907 seconds, 18000 - 907 = 17093 seconds pass, and the second still
            // starts five hours after the first.
            game.PassSeconds(SecondsToNextVisit(Visits - 1) - elapsed);
            ComeBack();
        }

        var lull = LongestLull = TimeSpan.Zero;
        for (elapsed = 0; elapsed < VISIT_SECONDS;)
        {
            Pass(unreadSeconds);
            unreadSeconds = 0;
            var busySeconds = player.Act(secondsLeft: VISIT_SECONDS - elapsed);
            // Looked at before the move's seconds pass, so the panel is seen as the move left it.
            LookAtTheTasks();
            // A turn with nothing to do lasts one second and adds one to the lull; a move that
            // costs time sets it back to zero. Turns of 0, 0 and 9 seconds give lulls of 1, 2 and
            // 0, and a longest of 2.
            lull = busySeconds > 0 ? TimeSpan.Zero : lull + TimeSpan.FromSeconds(1);
            LongestLull = lull > LongestLull ? lull : LongestLull;
            // At least one second, or an idle turn would leave elapsed where it is and the loop
            // would not end.
            Pass(Math.Max(busySeconds, 1));
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Turns a completed trigger into seconds of reading. The named triggers are matched first,
    /// then the prefixes: an "UpgradeNarrative" one costs 2 + 2 * 5 = 12. One that matches nothing
    /// is noted in the diary but costs no time.
    /// </summary>
    private static float ReadingSeconds(string trigger) => trigger switch
    {
        TriggerUtility.GENERATOR_STARTED_TRIGGER or TriggerUtility.GENERATOR_STARTED_SECOND_TIME_TRIGGER => 5 * PAGE_SECONDS,
        TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER => 2 * PAGE_SECONDS,
        TriggerUtility.MANAGER_COLLECTION_UNLOCK or TriggerUtility.GENERATOR_BOOST_UNLOCK or TriggerUtility.COMPANY_PHONE_UNLOCK
            => 3 * PAGE_SECONDS,
        _ when trigger.StartsWith("UpgradeNarrative", StringComparison.Ordinal) => 2 + (2 * PAGE_SECONDS),
        _ when trigger.StartsWith("UpgradeInterstitial", StringComparison.Ordinal) => SimulatedPlayer.CARD_SECONDS,
        _ => 0,
    };

    private void ComeBack()
    {
        // Taken before the idle rewards, so that the difference is what they brought in. If coins
        // go from 1000 to 1400, a player who reads cards is given another 400 and spends 17 more
        // seconds on it.
        var coinsBefore = game.Coins;
        idle.AddIdleRewards();
        unreadSeconds += SimulatedPlayer.SCREEN_SECONDS;
        if (readsCards)
        {
            game.Users.AddCurrency(SampleDesign.Soft(game.Coins - coinsBefore)).Forget();
            unreadSeconds += SimulatedPlayer.CARD_SECONDS;
        }
    }

    // What the task panel shows, judged by the player's own eyes: the level reached and the crew hired.
    private void LookAtTheTasks()
    {
        var shown = new List<SharedMilestone>();
        for (var track = 0; track < game.Get<ISharedService>().GetSharedMilestones().Tracks.Length; track++)
        {
            if (!tasks.TryGetShownUserMilestoneForTrack(track, out var entry)
                || !tasks.TryGetSharedMilestone(entry, out var task))
            {
                continue;
            }

            shown.Add(task);
            // Add comes first and answers true at the first sight of a task, so a task is judged
            // once, by the level and crew of that moment.
            if (seenTasks.Add((track, entry.SharedIndex)) && !CanBeWorkedOn(task))
            {
                LockedTasks.Add(new Happening(Visits, TimeSpan.FromSeconds(elapsed), $"level {player.Level}, track {track}: {Describe(task)}"));
            }
        }

        // Tasks that name neither a generator nor a manager are left out, as they would otherwise
        // be grouped under null. "ScamAtGenerator" and "ScamTimesAtGenerator" on one generator
        // both ask for "run", and so count as twins.
        foreach (var twins in shown.Where(task => (task.Generator ?? task.Manager) is not null).GroupBy(task => (Ask(task), task.Generator ?? task.Manager)))
        {
            // The joined descriptions are the key, so the same group is listed once however long
            // it stays on the panel.
            if (twins.Count() > 1 && seenTwins.Add(string.Join(" / ", twins.Select(Describe))))
            {
                TwinTasks.Add(new Happening(Visits, TimeSpan.FromSeconds(elapsed), string.Join(" beside ", twins.Select(Describe))));
            }
        }
    }

    private static string Describe(SharedMilestone task) => $"{task.Id} {task.Generator ?? task.Manager} {task.Goal1}";

    // What the player does to meet a task: one run, collection or upgrade of an operation moves every task of its kind.
    private static string Ask(SharedMilestone task) => task.Id switch
    {
        "ScamAtGenerator" or "ScamTimesAtGenerator" => "run",
        "CollectFromGenerator" or "CollectTimesFromGenerator" => "collect",
        "UpgradeGenerator" or "UpgradeGeneratorTimes" or "UpgradeGeneratorToLevel" => "upgrade",
        "UpgradeManager" or "UpgradeManagerTimes" or "UpgradeManagerToLevel" => "promote",
        _ => task.Id,
    };

    private bool CanBeWorkedOn(SharedMilestone task)
    {
        var world = game.Get<ISharedService>().GetSharedWorld();
        var crew = game.Get<ISharedService>().GetSharedManagers().Managers;
        bool IsOpen(SharedGenerator generator) => GeneratorUtility.GetGeneratorUnlockLevel(generator) <= player.Level;
        bool IsHired(string manager) => Array.Exists(game.User.UserManagers, it => it.SharedManagerId == manager);

        // The order of the cases matters: "AutomateGenerator" also names a generator and would be
        // taken by the next case, which does not ask for a hired primary manager. The two plural
        // tasks count instead: with a Goal1 of 3, three generators must be open, though not
        // necessarily built, or three managers owned.
        return task switch
        {
            { Id: "AutomateGenerator" } => IsOpen(world.FindGenerator(task.Generator)!)
                && Array.Exists(crew, it => it.IsPrimary && it.SharedGeneratorId == task.Generator && IsHired(it.Id)),
            { Generator: { } generator } => IsOpen(world.FindGenerator(generator)!),
            { Manager: { } manager } => IsHired(manager),
            { Id: "UpgradeGeneratorsToLevel" } => world.Generators.Count(IsOpen) >= task.Goal1,
            { Id: "UpgradeManagersToLevel" } => game.User.UserManagers.Length >= task.Goal1,
            _ => true,
        };
    }

    private void Note(string what, float readingSeconds)
    {
        Diary.Add(new Happening(Visits, TimeSpan.FromSeconds(elapsed), what));
        unreadSeconds += readingSeconds;
    }

    /// <summary>
    /// Moves the game on in whole seconds, rounding up: a move of 4.25 seconds takes five steps,
    /// and zero takes none. The generator and idle services are ticked by hand after each step. It
    /// does not stop at the end of the visit.
    /// </summary>
    private void Pass(float seconds)
    {
        for (var end = elapsed + seconds; elapsed < end; elapsed++)
        {
            game.Step(1);
            generators.Tick();
            idle.Tick();
        }
    }
}
