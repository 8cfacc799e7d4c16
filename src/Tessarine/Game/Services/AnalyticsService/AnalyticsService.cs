/*
 * Subscribes to the game's signals in its constructor and passes each on to one
 * FirebaseAnalyticsAdapter method, reduced to plain ids and numbers. Most handlers only pick
 * fields from the signal's argument; two need more, and look up the player's generator or work out
 * the player's level through the user and shared services. Initialize reports the session start,
 * separately from the subscriptions.
 */
using Game.Services.Common;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Tessarine.Backend;
using Tessarine.Models.Shared;

namespace Game.Services.AnalyticsService;

/// <summary>Turns the start of play and the game's signals into analytics events.</summary>
public sealed class AnalyticsService : IAsyncInitializable
{
    private readonly FirebaseAnalyticsAdapter adapter;
    private readonly IUserService userService;
    private readonly ISharedService sharedService;

    /// <summary>
    /// Signals are heard from construction on, so one raised before Initialize is reported ahead of
    /// the session start.
    /// </summary>
    public AnalyticsService(
        IAnalytics analytics,
        IUserService userService,
        ISharedService sharedService,
        OnGeneratorBuiltSignal generatorBuilt,
        OnGeneratorUpgradedSignal generatorUpgraded,
        OnGeneratorStartedSignal generatorStarted,
        OnRewardedAdWatchedSignal adWatched,
        OnRewardedAdSkippedSignal adSkipped,
        OnManagerUnlockedSignal managerUnlocked,
        OnManagerUpgradedSignal managerUpgraded,
        OnCompanyPhoneMinigameCompleted phoneMinigameCompleted,
        OnLevelUpSignal levelUp,
        OnIdleRewardsAddedSignal idleRewardsAdded,
        OnTimedBoostActivatedSignal boostActivated,
        OnGeneratorAutomatedSignal generatorAutomated,
        OnMilestoneCompletedSignal milestoneCompleted,
        OnTriggerCompletedSignal triggerCompleted)
    {
        adapter = new FirebaseAnalyticsAdapter(analytics);
        this.userService = userService;
        this.sharedService = sharedService;

        generatorBuilt.Event += generator => adapter.LogGeneratorUnlocked(generator.Id);
        // The level comes from the player's own generator, because the shared design holds no
        // player's level.
        generatorUpgraded.Event += (generator, owned) => adapter.LogGeneratorUpgraded(generator.Id, owned.Level);
        generatorStarted.Event += OnGeneratorStarted;
        adWatched.Event += adapter.LogRewardedAdWatched;
        adSkipped.Event += adapter.LogRewardedAdSkipped;
        managerUnlocked.Event += manager => adapter.LogManagerUnlocked(manager.Id);
        managerUpgraded.Event += (manager, owned) => adapter.LogManagerUpgraded(manager.Id, owned.Level);
        phoneMinigameCompleted.Event += phone => adapter.LogCompanyPhoneMinigameCompleted(phone.TimesCompleted);
        levelUp.Event += OnLevelUp;
        // The reward array is reduced to its soft currency amount, and the time is sent as ticks,
        // 10,000,000 to the second.
        idleRewardsAdded.Event += idle => adapter.LogIdleRewardsAdded(
            CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(idle.Rewards), idle.IdleTime.Ticks);
        boostActivated.Event += boost => adapter.LogTimedBoostActivated(boost.Id);
        generatorAutomated.Event += owned => adapter.LogGeneratorAutomated(owned.SharedGeneratorId, owned.IsAutomated);
        milestoneCompleted.Event += milestone => adapter.LogMilestoneCompleted(milestone.SharedTrack, milestone.SharedIndex);
        triggerCompleted.Event += adapter.LogTriggerCompleted;
    }

    /// <summary>
    /// Reports the session and gives true at once, with nothing to wait for.
    /// </summary>
    public Task<bool> Initialize()
    {
        adapter.LogSessionStarted();
        return Task.FromResult(true);
    }

    /// <summary>
    /// Only a start of a generator that is not automated counts as a played minigame. The player
    /// must already have an entry for the generator, or GetUserGenerator throws.
    /// </summary>
    private void OnGeneratorStarted(SharedGenerator generator)
    {
        if (!userService.User.GetUserGenerator(generator.Id).IsAutomated)
        {
            adapter.LogMinigamePlayed(generator.Id);
        }
    }

    /// <summary>
    /// The signal carries no level, so it is computed from the user's state at the moment the
    /// signal is raised.
    /// </summary>
    private void OnLevelUp() =>
        adapter.LogLevelUp(LevelUtility.GetPlayerLevel(userService.User, sharedService.GetSharedLevels()));
}
