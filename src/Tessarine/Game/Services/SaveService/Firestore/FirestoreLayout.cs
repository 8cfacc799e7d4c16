/*
 * Fixes the names and the time format that the document handlers write with and FirebaseUserLoader
 * reads with. Changing a value here makes records already stored under the old one unreadable or
 * unseen.
 */
using System.Globalization;

namespace Game.Services.SaveService.Firestore;

/// <summary>Where the parts of a player's record are kept, and the text that times are kept as.</summary>
public static class FirestoreLayout
{
    public const string USERS_COLLECTION_ID = "users";
    public const string CURRENCIES_COLLECTION_NAME = "currencies";
    public const string USER_GENERATORS_COLLECTION_NAME = "userGenerators";
    public const string USER_MILESTONES_COLLECTION_NAME = "userMilestones";
    public const string COMPLETED_TRIGGERS_COLLECTION_NAME = "completedTriggers";
    public const string USER_COMPANY_PHONE_COLLECTION_NAME = "userCompanyPhone";
    public const string USER_MANAGERS_COLLECTION_NAME = "userManagers";
    public const string TIMED_BOOSTS_COLLECTION_NAME = "timedBoosts";
    public const string USER_COMPANY_PHONE_DOCUMENT_ID = "userCompanyPhone";
    public const string TIMED_BOOSTS_DOCUMENT_ID = "boosts";

    /// <summary>
    /// Loading and deleting both go by this list. A collection left out of it would outlive
    /// DeleteUser, and LoadUser would fail on looking it up.
    /// </summary>
    public static IReadOnlyList<string> CollectionNames { get; } =
    [
        CURRENCIES_COLLECTION_NAME,
        USER_GENERATORS_COLLECTION_NAME,
        USER_MILESTONES_COLLECTION_NAME,
        COMPLETED_TRIGGERS_COLLECTION_NAME,
        USER_COMPANY_PHONE_COLLECTION_NAME,
        USER_MANAGERS_COLLECTION_NAME,
        TIMED_BOOSTS_COLLECTION_NAME,
    ];

    public static string GetPath(string userId, string collectionName) => $"{USERS_COLLECTION_ID}/{userId}/{collectionName}";

    /// <summary>
    /// Writes whole seconds and no time zone, so 14:07:09.8 comes back as 14:07:09. Pass UTC,
    /// because ParseTime takes the text as UTC.
    /// </summary>
    public static string FormatTime(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    public static DateTime ParseTime(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
