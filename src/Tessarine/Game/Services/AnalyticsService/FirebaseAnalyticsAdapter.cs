/*
 * Translates each typed call of IAnalyticsAdapter into one LogEvent call on the backend's
 * IAnalytics, taking the event and parameter names from AnalyticsConstants. AnalyticsService
 * creates it and calls it from its signal handlers. It keeps nothing but the injected analytics
 * object, and does no filtering: every call is passed on, so deciding whether an event counts is
 * up to the caller.
 */
using Tessarine.Backend;
using static Game.Services.AnalyticsService.AnalyticsConstants;

namespace Game.Services.AnalyticsService;

/// <summary>Reports the game's events to the backend by name.</summary>
public sealed class FirebaseAnalyticsAdapter(IAnalytics analytics) : IAnalyticsAdapter
{
    /// <summary>
    /// Sent without parameters, like the two rewarded ad events: the name alone is the message.
    /// </summary>
    public void LogSessionStarted() => analytics.LogEvent(Events.SESSION_STARTED);

    public void LogGeneratorUnlocked(string generatorId) =>
        analytics.LogEvent(Events.GENERATOR_UNLOCKED, new AnalyticsParameter(Parameters.GENERATOR_ID, generatorId));

    /// <summary>
    /// Here the level is the one the caller read from the player's generator; it goes out as a
    /// number beside the id.
    /// </summary>
    public void LogGeneratorUpgraded(string generatorId, int level) => analytics.LogEvent(
        Events.GENERATOR_UPGRADED,
        new AnalyticsParameter(Parameters.GENERATOR_ID, generatorId),
        new AnalyticsParameter(Parameters.GENERATOR_LEVEL, level));

    public void LogMinigamePlayed(string generatorId) =>
        analytics.LogEvent(Events.MINIGAME_PLAYED, new AnalyticsParameter(Parameters.GENERATOR_ID, generatorId));

    public void LogRewardedAdWatched() => analytics.LogEvent(Events.REWARDED_AD_WATCHED);

    public void LogRewardedAdSkipped() => analytics.LogEvent(Events.REWARDED_AD_SKIPPED);

    public void LogManagerUnlocked(string managerId) =>
        analytics.LogEvent(Events.MANAGER_UNLOCKED, new AnalyticsParameter(Parameters.MANAGER_ID, managerId));

    public void LogManagerUpgraded(string managerId, int level) => analytics.LogEvent(
        Events.MANAGER_UPGRADED,
        new AnalyticsParameter(Parameters.MANAGER_ID, managerId),
        new AnalyticsParameter(Parameters.MANAGER_LEVEL, level));

    /// <summary>
    /// Sends the running total and not an increment: a third completion reports 3, so the values
    /// must not be summed.
    /// </summary>
    public void LogCompanyPhoneMinigameCompleted(int totalCompletes) => analytics.LogEvent(
        Events.COMPANY_PHONE_SIDE_GAME_COMPLETED,
        new AnalyticsParameter(Parameters.COMPANY_PHONE_SIDE_GAME_TOTAL_COMPLETES, totalCompletes));

    /// <summary>
    /// Uses USER_LEVEL, which keeps the player's level apart from generator and manager levels.
    /// </summary>
    public void LogLevelUp(int level) =>
        analytics.LogEvent(Events.LEVEL_UP, new AnalyticsParameter(Parameters.USER_LEVEL, level));

    /// <summary>
    /// Passes the time on unconverted, in the ticks that AnalyticsService supplies.
    /// </summary>
    public void LogIdleRewardsAdded(long amount, long idleTime) => analytics.LogEvent(
        Events.IDLE_REWARDS_ADDED,
        new AnalyticsParameter(Parameters.AMOUNT, amount),
        new AnalyticsParameter(Parameters.IDLE_TIME, idleTime));

    public void LogTimedBoostActivated(string boostId) =>
        analytics.LogEvent(Events.TIMED_BOOST_ACTIVATED, new AnalyticsParameter(Parameters.BOOST_ID, boostId));

    /// <summary>
    /// The flag is sent as text, and bool.ToString gives "True" or "False" with a capital.
    /// </summary>
    public void LogGeneratorAutomated(string generatorId, bool automated) => analytics.LogEvent(
        Events.GENERATOR_AUTOMATED,
        new AnalyticsParameter(Parameters.GENERATOR_ID, generatorId),
        new AnalyticsParameter(Parameters.AUTOMATION_VALUE, automated.ToString()));

    /// <summary>
    /// Neither number names a milestone alone; both are needed to tell which one was completed.
    /// </summary>
    public void LogMilestoneCompleted(int track, int index) => analytics.LogEvent(
        Events.MILESTONE_COMPLETED,
        new AnalyticsParameter(Parameters.TRACK, track),
        new AnalyticsParameter(Parameters.INDEX, index));

    public void LogTriggerCompleted(string triggerId) =>
        analytics.LogEvent(Events.TRIGGER_COMPLETED, new AnalyticsParameter(Parameters.TRIGGER_NAME, triggerId));
}
