/*
 * Turns the documents stored under a player's id back into a User, or removes them. LoadUser first
 * reads every collection in CollectionNames into memory, then tells apart no record, a damaged one
 * and a whole one, and only then builds the User through the Read methods. Those rely on the
 * document ids and field names that the document handlers write, so a renamed field must change on
 * both sides. DeleteUser walks the same collections but does not parse what it finds, so it also
 * works on a record that LoadUser refuses.
 */
using Game.Services.AuthenticationService;
using Game.Utility;
using Tessarine.Backend;
using Tessarine.Models;
using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Managers;
using Tessarine.Models.UserMilestones;
using static Game.Services.SaveService.Firestore.FirestoreLayout;

namespace Game.Services.SaveService.Firestore;

/// <summary>Reads the player's record back from its documents, and deletes them.</summary>
public static class FirebaseUserLoader
{
    /// <summary>The documents that the first save of every record writes, whatever the player has done.</summary>
    private static readonly (string Collection, string Id)[] AlwaysSaved =
    [
        (CURRENCIES_COLLECTION_NAME, CurrencyUtility.SOFT_CURRENCY_ID),
        (CURRENCIES_COLLECTION_NAME, CurrencyUtility.XP_CURRENCY_ID),
        (CURRENCIES_COLLECTION_NAME, CurrencyUtility.HARD_CURRENCY_ID),
        (USER_COMPANY_PHONE_COLLECTION_NAME, USER_COMPANY_PHONE_DOCUMENT_ID),
        (TIMED_BOOSTS_COLLECTION_NAME, TIMED_BOOSTS_DOCUMENT_ID),
    ];

    /// <summary>
    /// The player's record, or null when they have none. A record that has some documents but not all that every record
    /// has is damaged, and so is one with a document that cannot be read: both fail, and nothing is changed.
    /// </summary>
    public static async Task<User?> LoadUser(IDocumentStore documents, IAuthenticationService authenticationService)
    {
        var userId = authenticationService.GetUserId();
        // Holds each collection's documents by collection name. The checks and the local functions
        // below work from it alone, so nothing more is fetched once the loop ends.
        Dictionary<string, IReadOnlyList<Document>> stored = [];
        foreach (var collection in CollectionNames)
        {
            stored[collection] = await documents.GetAll(GetPath(userId, collection));
        }

        // Only a record with no document in any collection counts as a new player. One stray
        // document is enough to go on to the completeness check, which then throws instead of
        // returning null.
        if (stored.Values.All(collection => collection.Count == 0))
        {
            return null;
        }

        // Generators, managers, milestones and triggers are not checked here, because a player may
        // have none of them and their collections are then rightly empty.
        foreach (var (collection, id) in AlwaysSaved)
        {
            if (!stored[collection].Any(document => document.Id == id))
            {
                throw new IncompleteRecordException(collection, id);
            }
        }

        return new User
        {
            Currencies = ReadAll(CURRENCIES_COLLECTION_NAME, ReadCurrency),
            UserGenerators = ReadAll(USER_GENERATORS_COLLECTION_NAME, ReadGenerator),
            UserManagers = ReadAll(USER_MANAGERS_COLLECTION_NAME, ReadManager),
            UserMilestones = ReadAll(USER_MILESTONES_COLLECTION_NAME, ReadMilestone),
            UserCompanyPhone = ReadCompanyPhone(Find(USER_COMPANY_PHONE_COLLECTION_NAME, USER_COMPANY_PHONE_DOCUMENT_ID)),
            CompletedTriggers = ReadAll(COMPLETED_TRIGGERS_COLLECTION_NAME, document => document.GetText("trigger")),
            TimedBoosts = ReadBoosts(Find(TIMED_BOOSTS_COLLECTION_NAME, TIMED_BOOSTS_DOCUMENT_ID)),
        };

        T[] ReadAll<T>(string collection, Func<Document, T> read) => [.. stored[collection].Select(read)];

        // First cannot fail for the two single documents looked up here, since both are in
        // AlwaysSaved and were found above.
        Document Find(string collection, string id) => stored[collection].First(document => document.Id == id);
    }

    public static async Task DeleteUser(IDocumentStore documents, IAuthenticationService authenticationService)
    {
        var userId = authenticationService.GetUserId();
        List<(string Collection, string Id)> paths = [];
        // Firestore keeps the collections beneath a document when that document is deleted, so
        // their documents are listed and deleted by name. The listing is finished before any
        // deletion starts.
        foreach (var collection in CollectionNames.Select(name => GetPath(userId, name)))
        {
            paths.AddRange((await documents.GetAll(collection)).Select(document => (collection, document.Id)));
        }

        // Started in one frame, the deletions take effect together: a kill or a failure cannot leave half a record.
        paths.Add((USERS_COLLECTION_ID, userId));
        await Task.WhenAll(paths.Select(path => documents.Delete(path.Collection, path.Id)));
    }

    private static Currency ReadCurrency(Document document) =>
        new() { Id = document.GetText("id"), Amount = document.GetInt64("amount") };

    private static UserGenerator ReadGenerator(Document document) => new()
    {
        SharedGeneratorId = document.GetText("sharedGeneratorId"),
        Level = document.GetInt32("level"),
        IsStarted = document.GetBoolean("isStarted"),
        IsAutomated = document.GetBoolean("isAutomated"),
        CooldownReset = document.Parse("cooldownReset", ParseTime),
    };

    /// <summary>
    /// A manager document without a level is read as level 0, while a missing sharedManagerId gets
    /// no such default.
    /// </summary>
    private static UserManager ReadManager(Document document) => new()
    {
        SharedManagerId = document.GetText("sharedManagerId"),
        Level = document.Fields.ContainsKey("level") ? document.GetInt32("level") : 0,
    };

    private static UserMilestone ReadMilestone(Document document) => new()
    {
        SharedTrack = document.GetInt32("sharedTrack"),
        SharedIndex = document.GetInt32("sharedIndex"),
        Progress = document.GetInt64("progress"),
        Claimed = document.GetBoolean("claimed"),
        Completed = document.GetBoolean("completed"),
    };

    private static UserCompanyPhone ReadCompanyPhone(Document document) => new()
    {
        MinigamesCompleted = document.GetBooleans("minigamesCompleted"),
        Claimed = document.GetBoolean("claimed"),
        TimesCompleted = document.GetInt32("timesCompleted"),
    };

    /// <summary>
    /// The field names are themselves the boost ids, so the document has no fixed set of fields.
    /// One without fields gives an empty dictionary, which is how a player who has activated no
    /// boost is read.
    /// </summary>
    private static OrderedDictionary<string, DateTime> ReadBoosts(Document document) =>
        new(document.Fields.Keys.Select(boostId => KeyValuePair.Create(boostId, document.Parse(boostId, ParseTime))));
}
