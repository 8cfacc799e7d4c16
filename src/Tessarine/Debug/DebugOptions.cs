/*
 * Offers debugging operations as public members, which the debug panel finds by reflection: a
 * string property becomes a field and a public method without parameters a button, so names and
 * signatures here shape the panel. Services are resolved from the running scene at each use and
 * not kept. Most operations change the live user, whereas CurrencyPerSecond runs a simulation on a
 * fake one. That simulation and the time skips share PayForTimeAway.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Game.Composition;
using Game.Services.IdleService;
using Game.Services.ManagerService;
using Game.Services.MilestoneService;
using Game.Services.SaveService;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;

namespace Tessarine.Debug;

/// <summary>The cheats and probes of the debug panel. Each acts on whichever game scene is running when it is used.</summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The panel lists an object's members.")]
public sealed class DebugOptions
{
    private const int PROBE_SECONDS = 12 * 60 * 60;

    private long currencyPerSecond;

    public string CurrencyPerSecond
    {
        // Measured anew at each read, so every refresh of the panel runs the twelve-hour
        // simulation.
        get
        {
            currencyPerSecond = GetCurrencyPerSecond();
            return currencyPerSecond.ToString(CultureInfo.InvariantCulture);
        }
        set => currencyPerSecond = long.Parse(value, CultureInfo.InvariantCulture);
    }

    private static User User => Resolve<IUserService>().User;

    public Task ResetUser() => Resolve<AccountDeletion>().Run(signsInFirst: false);

    public Task AddCurrency10000() => AddSoft(10_000);

    public Task AddCurrency100000() => AddSoft(100_000);

    public Task AddCurrency1000000() => AddSoft(1_000_000);

    public Task AddCurrency10000000() => AddSoft(10_000_000);

    public Task AddCurrency100000000() => AddSoft(100_000_000);

    public Task AddCurrency1000000000() => AddSoft(1_000_000_000);

    public Task AddCurrency10000000000() => AddSoft(10_000_000_000);

    public Task AddCurrency100000000000() => AddSoft(100_000_000_000);

    public Task AddCurrency1000000000000000() => AddSoft(1_000_000_000_000_000);

    public Task AddHC1() => AddHard(1);

    public Task AddHC10() => AddHard(10);

    public Task AddHC100() => AddHard(100);

    public Task AddHC1000() => AddHard(1_000);

    /// <summary>
    /// Raises level 0 to 1 and leaves higher levels alone, so 7 stays 7.
    /// </summary>
    public Task UnlockAllGenerators() => ChangeGenerators(entry => entry.Level = Math.Max(entry.Level, 1));

    public async Task UnlockAllManagers()
    {
        var managerService = Resolve<ManagerService>();
        foreach (var manager in Resolve<ISharedService>().GetSharedManagers().Managers)
        {
            // Managers already unlocked are passed over, and the others are added one after
            // another, each awaited before the next.
            if (!managerService.IsManagerUnlocked(manager))
            {
                await managerService.AddManager(manager);
            }
        }
    }

    /// <summary>
    /// The earliest possible date lies before any current time, so each cooldown counts as over.
    /// </summary>
    public Task ResetCooldowns() => ChangeGenerators(entry => entry.CooldownReset = DateTime.MinValue);

    public void Skip1Hour() => SkipTime(TimeSpan.FromHours(1));

    public void Skip4Hour() => SkipTime(TimeSpan.FromHours(4));

    public void Skip12Hour() => SkipTime(TimeSpan.FromHours(12));

    public void Skip24Hour() => SkipTime(TimeSpan.FromHours(24));

    /// <summary>
    /// The button names count tracks from 1, the service from 0.
    /// </summary>
    public void CompleteMilestoneAtTrack1() => CompleteMilestoneAtTrack(0);

    public void CompleteMilestoneAtTrack2() => CompleteMilestoneAtTrack(1);

    public void CompleteMilestoneAtTrack3() => CompleteMilestoneAtTrack(2);

    /// <summary>
    /// Looks the scene up at each call, so a change of scene is followed; with none running it
    /// throws.
    /// </summary>
    private static T Resolve<T>()
        where T : notnull =>
            (SceneContext.Instance ?? throw new InvalidOperationException("No game scene is running.")).Resolve<T>();

    private static Task AddSoft(long amount) => Add(CurrencyUtility.SOFT_CURRENCY_ID, amount);

    private static Task AddHard(long amount) => Add(CurrencyUtility.HARD_CURRENCY_ID, amount);

    private static Task Add(string id, long amount) =>
        Resolve<IUserService>().AddCurrency(new Currency { Id = id, Amount = amount });

    /// <summary>
    /// Applies the change to each generator first and then saves the user once.
    /// </summary>
    private static async Task ChangeGenerators(Action<UserGenerator> change)
    {
        Array.ForEach(User.UserGenerators, change);
        await Resolve<ISaveLoadService>().SaveUser(User);
    }

    private static void CompleteMilestoneAtTrack(int track) => Resolve<MilestoneService>().CompleteMilestoneAtTrack(track);

    /// <summary>
    /// Moves no clock. It pays out what the span would have earned and then pulls the cooldowns
    /// forward; the payment comes first because it has to see the cooldowns as they were.
    /// </summary>
    private static void SkipTime(TimeSpan span)
    {
        PayForTimeAway(span, Resolve<IUserService>(), Resolve<OnIdleRewardsAddedSignal>(), Resolve<OnGeneratorCollectedSignal>());
        var now = Resolve<IDateTimeService>().GetTime();
        foreach (var entry in User.UserGenerators)
        {
            // Skipping 1 hour at 12:00, an automated generator due at 12:30 moves to 11:30, and
            // one already past due stays put. A manual one due at 12:30 is set to 12:00, ready now
            // and no earlier, while one due at 15:00 moves to 14:00.
            entry.CooldownReset = entry.IsAutomated
                ? entry.CooldownReset > now ? entry.CooldownReset - span : entry.CooldownReset
                : entry.CooldownReset < now + span ? now : entry.CooldownReset - span;
        }
    }

    /// <summary>
    /// Copies the live generators' state onto a fake user, pays that user for twelve hours away and
    /// divides the balance by the seconds. The live user is only read.
    /// </summary>
    private static long GetCurrencyPerSecond()
    {
        var probe = new FakeUserService(Resolve<ISharedService>());
        // This method is synchronous and cannot await, so the lines below rely on the fake service
        // having done its work by the time the call returns.
        probe.InitializeUser().Forget();
        // The whole balance is read as earnings at the end, so one unit is taken off beforehand.
        probe.RemoveCurrency(new Currency { Id = CurrencyUtility.SOFT_CURRENCY_ID, Amount = 1 }).Forget();
        foreach (var entry in probe.User.UserGenerators)
        {
            var live = User.GetUserGenerator(entry.SharedGeneratorId);
            (entry.Level, entry.CooldownReset) = (live.Level, live.CooldownReset);
            (entry.IsStarted, entry.IsAutomated) = (live.IsStarted, live.IsAutomated);
        }

        // Fresh signals keep the simulation quiet: listeners to the game's own signals hear
        // nothing, unlike in SkipTime, which passes the real ones.
        PayForTimeAway(
            TimeSpan.FromSeconds(PROBE_SECONDS), probe, new OnIdleRewardsAddedSignal(), new OnGeneratorCollectedSignal());
        // Whole-number division rounds down: 100,000 earned over 43,200 seconds gives 2.
        return CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(probe.User.Currencies) / PROBE_SECONDS;
    }

    /// <summary>
    /// Lets a short-lived idle service work out the pay with a clock set ahead by the span, so the
    /// game's own clock is untouched. The caller picks the user and the signals, which decides
    /// whether the payment is real or a trial.
    /// </summary>
    private static void PayForTimeAway(
        TimeSpan span, IUserService userService, OnIdleRewardsAddedSignal paid, OnGeneratorCollectedSignal collected)
    {
        var clock = new OffsetDateTimeService(Application.Host.Clock, span);
        using var idleService = new IdleService(userService, clock, Resolve<ISharedService>(), paid, collected);
        idleService.AddIdleRewards();
    }
}
