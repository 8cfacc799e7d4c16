using System.Globalization;
using Game.Composition;
using Game.Services.Common;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Idle;
using Tessarine.Models.Shared;

namespace Game.Services.IdleService;

/// <summary>
/// Notes when the player was last here, and pays what automated generators earned while they were away. Every absence is
/// paid, quietly; one of five minutes or more is also announced, which brings the welcome back.
/// </summary>
public sealed class IdleService : IAsyncInitializable, ITickable, IDisposable
{
    public const string LAST_PLAYER_FOCUS_SETTINGS_KEY = "LastPlayerFocus";

    private const float LAST_FOCUS_RECORD_INTERVAL_SECONDS = 60;
    private const int MIN_IDLE_MINUTES = 5;
    private const int NEXT_CYCLE_DELAY_SECONDS = 3;

    private readonly IUserService userService;
    private readonly IDateTimeService dateTimeService;
    private readonly ISharedService sharedService;
    private readonly OnIdleRewardsAddedSignal onIdleRewardsAddedSignal;
    private readonly OnGeneratorCollectedSignal onGeneratorCollectedSignal;
    private readonly ComponentSignalUtility? focusRelay = ComponentSignalUtility.Instance;
    private bool initialized;
    private bool isFocused = true;
    private float secondsSinceLastFocusRecorded = LAST_FOCUS_RECORD_INTERVAL_SECONDS;
    private DateTime? lastSeenTime;

    public IdleService(
        IUserService userService,
        IDateTimeService dateTimeService,
        ISharedService sharedService,
        OnIdleRewardsAddedSignal onIdleRewardsAddedSignal,
        OnGeneratorCollectedSignal onGeneratorCollectedSignal)
    {
        this.userService = userService;
        this.dateTimeService = dateTimeService;
        this.sharedService = sharedService;
        this.onIdleRewardsAddedSignal = onIdleRewardsAddedSignal;
        this.onGeneratorCollectedSignal = onGeneratorCollectedSignal;
        focusRelay?.AppFocusChanged += OnAppFocusChanged;
    }

    public Task<bool> Initialize()
    {
        initialized = true;
        return Task.FromResult(true);
    }

    public void Tick()
    {
        if (!initialized || !isFocused)
        {
            return;
        }

        var now = dateTimeService.GetTime();
        FollowClock(now);
        secondsSinceLastFocusRecorded += Time.DeltaTime;
        if (secondsSinceLastFocusRecorded >= LAST_FOCUS_RECORD_INTERVAL_SECONDS)
        {
            RecordFocus(now);
        }
    }

    public void OnAppFocusChanged(bool hasFocus)
    {
        // While the game is loading the rules are not ready, and the start-up pays for the absence itself.
        if (initialized && isFocused != hasFocus)
        {
            if (hasFocus)
            {
                AddIdleRewards();
            }

            // The time away ends on return, and starts when the game is put away, not at the last minute's stamp.
            RecordFocus(dateTimeService.GetTime());
        }

        isFocused = hasFocus;
    }

    public void AddIdleRewards()
    {
        var now = dateTimeService.GetTime();
        var idle = MeasureAbsence(now);
        Log.Info(FormattableString.Invariant($"Idle rewards check: Player was idle for {idle.TotalSeconds} seconds"));
        if (userService.GetUser() is not { } user)
        {
            return;
        }

        // Every generator is settled before the first signal: a listener could restart one and erase its time away.
        List<Currency> rewards = [];
        List<(SharedGenerator Generator, int Cycles)> collections = [];
        foreach (var entry in user.UserGenerators)
        {
            if (entry.IsAutomated && sharedService.GetSharedWorld().FindGenerator(entry.SharedGeneratorId) is { } generator)
            {
                var cycles = CatchUp(entry, generator, now);
                collections.Add((generator, cycles));
                MergeEarnings(rewards, user, generator, entry.Level, cycles);
            }
        }

        foreach (var (generator, cycles) in collections)
        {
            for (var i = 0; i < cycles; i++)
            {
                onGeneratorCollectedSignal.Trigger(generator);
            }
        }

        if (!rewards.Exists(reward => reward.Amount > 0))
        {
            return;
        }

        rewards.ForEach(reward => userService.AddCurrency(reward).Forget());
        if (idle >= TimeSpan.FromMinutes(MIN_IDLE_MINUTES))
        {
            Log.Info("Adding idle rewards");
            onIdleRewardsAddedSignal.Trigger(new IdleData { Rewards = [.. rewards], IdleTime = idle });
        }
    }

    public void Dispose()
    {
        focusRelay?.AppFocusChanged -= OnAppFocusChanged;

        // Quitting or reloading: the player was here until now. A game closed while in the background was not.
        if (initialized && isFocused)
        {
            RecordFocus(dateTimeService.GetTime());
        }
    }

    private static DateTime ReadLastFocus()
    {
        if (StoredSettings.GetString(LAST_PLAYER_FOCUS_SETTINGS_KEY) is not { } text)
        {
            return DateTime.MinValue;
        }

        var asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, asUtc, out var time))
        {
            return time;
        }

        Log.Warning($"Ignoring the unreadable {LAST_PLAYER_FOCUS_SETTINGS_KEY} \"{text}\"");
        return DateTime.MinValue;
    }

    /// <summary>Counts the whole base cooldowns since the generator's cycle ended, and moves that end past them.</summary>
    private static int CatchUp(UserGenerator entry, SharedGenerator generator, DateTime now)
    {
        var baseCooldown = MathF.Max(generator.BaseCooldownSeconds, GeneratorUtility.MIN_COOLDOWN_SECONDS);
        var cycles = (now - entry.CooldownReset) / DurationUtility.FromSeconds(baseCooldown);
        if (cycles < 1 || entry.CooldownReset == DateTime.MinValue)
        {
            return 0;
        }

        var cooldown = GeneratorUtility.GetGeneratorCooldown(entry).TotalSeconds;
        entry.CooldownReset = entry.CooldownReset.AddSeconds((cooldown * (float)cycles) + NEXT_CYCLE_DELAY_SECONDS);
        Log.Info(FormattableString.Invariant($"Cooldown reset for {generator.Id} set to {entry.CooldownReset}. Now is {now}"));
        return int.CreateSaturating(cycles);
    }

    private static void MergeEarnings(List<Currency> rewards, User user, SharedGenerator generator, int level, int cycles)
    {
        foreach (var baseReward in generator.BaseRewards)
        {
            var total = rewards.Find(reward => reward.Id == baseReward.Id);
            if (total is null)
            {
                total = new Currency { Id = baseReward.Id };
                rewards.Add(total);
            }

            var perCycle = GeneratorUtility.GetGeneratorCurrencyReward(user, level, baseReward.Amount, generator);
            total.Amount = CurrencyUtility.SafeSum(total.Amount, CurrencyUtility.SafeProduct(perCycle, cycles));
        }
    }

    private void RecordFocus(DateTime now)
    {
        secondsSinceLastFocusRecorded = 0;
        StoredSettings.SetString(LAST_PLAYER_FOCUS_SETTINGS_KEY, now.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>How long the player was away: what the welcome back says, and whether it comes at all.</summary>
    private TimeSpan MeasureAbsence(DateTime now)
    {
        var lastFocus = ReadLastFocus();
        lastSeenTime ??= lastFocus;
        if (FollowClock(now))
        {
            return TimeSpan.Zero;
        }

        // Without a stamp the absence would be two thousand years; the cycles tell how long it really was. A fresh stamp
        // does not rule out an absence either: a run killed before its first save noted the return but lost the payment.
        var away = now - lastFocus;
        return lastFocus != DateTime.MinValue && away >= TimeSpan.FromMinutes(MIN_IDLE_MINUTES)
            ? away
            : now - EarliestCycleEndBefore(lastFocus == DateTime.MinValue ? now : lastFocus);
    }

    /// <summary>When the first automated generator fell due, or the limit when none did before it.</summary>
    private DateTime EarliestCycleEndBefore(DateTime limit) => (userService.GetUser()?.UserGenerators ?? [])
        .Where(entry => entry.IsAutomated && entry.CooldownReset != DateTime.MinValue)
        .Select(entry => entry.CooldownReset)
        .Append(limit)
        .Min();

    /// <summary>Moves the record's times with a clock that was set back, so that no wait grows. True when it was.</summary>
    private bool FollowClock(DateTime now)
    {
        var setBack = (lastSeenTime ?? now) - now;
        lastSeenTime = now;
        if (setBack <= TimeSpan.Zero || userService.GetUser() is not { } user)
        {
            return false;
        }

        Log.Info($"The clock was set back by {setBack}; cooldowns and boosts follow it.");
        foreach (var entry in user.UserGenerators)
        {
            entry.CooldownReset = Earlier(entry.CooldownReset);
        }

        for (var index = 0; index < user.TimedBoosts.Count; index++)
        {
            user.TimedBoosts.SetAt(index, Earlier(user.TimedBoosts.GetAt(index).Value));
        }

        userService.SaveUser().Forget();
        RecordFocus(now);
        return true;

        DateTime Earlier(DateTime time) => time.AddTicks(-Math.Min(setBack.Ticks, time.Ticks));
    }
}
