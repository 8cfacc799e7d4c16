/*
 * Implements the whole of IAnalyticsAdapter with empty bodies, so that code reporting through the
 * interface runs unchanged while nothing is sent. It holds no state and needs no backend object,
 * and its methods can be called in any order.
 */
namespace Game.Services.AnalyticsService;

/// <summary>Reports nothing, for running without analytics.</summary>
public sealed class DummyAnalyticsAdapter : IAnalyticsAdapter
{
    /// <summary>
    /// A method added to the interface needs an empty body here too, or this class no longer
    /// compiles.
    /// </summary>
    public void LogSessionStarted() { }

    public void LogGeneratorUnlocked(string generatorId) { }

    public void LogGeneratorUpgraded(string generatorId, int level) { }

    public void LogMinigamePlayed(string generatorId) { }

    public void LogRewardedAdWatched() { }

    public void LogRewardedAdSkipped() { }

    public void LogManagerUnlocked(string managerId) { }

    public void LogManagerUpgraded(string managerId, int level) { }

    public void LogCompanyPhoneMinigameCompleted(int totalCompletes) { }

    public void LogLevelUp(int level) { }

    public void LogIdleRewardsAdded(long amount, long idleTime) { }

    public void LogTimedBoostActivated(string boostId) { }

    public void LogGeneratorAutomated(string generatorId, bool automated) { }

    public void LogMilestoneCompleted(int track, int index) { }

    public void LogTriggerCompleted(string triggerId) { }
}
