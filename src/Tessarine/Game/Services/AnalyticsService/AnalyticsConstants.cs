/*
 * Holds the strings that FirebaseAnalyticsAdapter sends to the backend, with event names in one
 * nested class and the names of their parameters in another. The adapter imports the outer class
 * statically, which is why it can write Events and Parameters without a prefix.
 */
namespace Game.Services.AnalyticsService;

/// <summary>The names under which events and their parameters are reported.</summary>
public static class AnalyticsConstants
{
    /// <summary>
    /// The string is what gets reported, not the constant's name: renaming a constant changes
    /// nothing outside, while editing its value starts a different event.
    /// </summary>
    public static class Events
    {
        public const string SESSION_STARTED = "session_started";
        public const string GENERATOR_UNLOCKED = "generator_unlocked";
        public const string GENERATOR_UPGRADED = "generator_upgraded";
        public const string MINIGAME_PLAYED = "minigame_played";
        public const string REWARDED_AD_WATCHED = "rewarded_ad_watched";
        public const string REWARDED_AD_SKIPPED = "rewarded_ad_skipped";
        public const string MANAGER_UNLOCKED = "manager_unlocked";
        public const string MANAGER_UPGRADED = "manager_upgraded";
        public const string COMPANY_PHONE_SIDE_GAME_COMPLETED = "company_phone_side_game_completed";
        public const string LEVEL_UP = "level_up";
        public const string IDLE_REWARDS_ADDED = "idle_rewards_added";
        public const string TIMED_BOOST_ACTIVATED = "timed_boost_activated";
        public const string GENERATOR_AUTOMATED = "generator_automated";
        public const string MILESTONE_COMPLETED = "milestone_completed";
        public const string TRIGGER_COMPLETED = "trigger_completed";
    }

    public static class Parameters
    {
        /// <summary>
        /// Shared by four events: generator unlocked, upgraded, automated and minigame played.
        /// </summary>
        public const string GENERATOR_ID = "generator_id";
        public const string GENERATOR_LEVEL = "generator_level";
        public const string MANAGER_ID = "manager_id";
        public const string MANAGER_LEVEL = "manager_level";
        public const string COMPANY_PHONE_SIDE_GAME_TOTAL_COMPLETES = "company_phone_side_game_total_completes";
        public const string USER_LEVEL = "user_level";
        public const string AMOUNT = "amount";
        /// <summary>
        /// Carries ticks of 100 nanoseconds, so one minute arrives as 600,000,000.
        /// </summary>
        public const string IDLE_TIME = "idle_time";
        public const string BOOST_ID = "boost_id";
        /// <summary>
        /// Carries the text True or False, not a number.
        /// </summary>
        public const string AUTOMATION_VALUE = "automation_value";
        public const string TRACK = "track";
        public const string INDEX = "index";
        public const string TRIGGER_NAME = "trigger_name";
    }
}
