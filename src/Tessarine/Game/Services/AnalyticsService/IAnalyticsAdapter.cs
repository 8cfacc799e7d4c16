/*
 * Declares one method per event, taking ids, numbers and flags instead of game models, so an
 * implementation needs to know nothing of users or designs. FirebaseAnalyticsAdapter sends the
 * events on, and DummyAnalyticsAdapter drops them.
 */
namespace Game.Services.AnalyticsService;

/// <summary>The events that the game reports, whatever keeps them.</summary>
public interface IAnalyticsAdapter
{
    void LogSessionStarted();

    void LogGeneratorUnlocked(string generatorId);

    void LogGeneratorUpgraded(string generatorId, int level);

    void LogMinigamePlayed(string generatorId);

    void LogRewardedAdWatched();

    void LogRewardedAdSkipped();

    void LogManagerUnlocked(string managerId);

    void LogManagerUpgraded(string managerId, int level);

    void LogCompanyPhoneMinigameCompleted(int totalCompletes);

    void LogLevelUp(int level);

    /// <summary>
    /// The time is in ticks of 100 nanoseconds.
    /// </summary>
    void LogIdleRewardsAdded(long amount, long idleTime);

    void LogTimedBoostActivated(string boostId);

    void LogGeneratorAutomated(string generatorId, bool automated);

    void LogMilestoneCompleted(int track, int index);

    void LogTriggerCompleted(string triggerId);
}
