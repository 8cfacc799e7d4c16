using Game.Services.AuthenticationService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine;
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
    public static async Task<bool> UserExists(IDocumentStore documents, IAuthenticationService authenticationService)
    {
        var currencies = GetPath(authenticationService.GetUserId(), CURRENCIES_COLLECTION_NAME);
        return await documents.Get(currencies, CurrencyUtility.SOFT_CURRENCY_ID) is not null;
    }

    public static async Task<User> LoadUser(IDocumentStore documents, IAuthenticationService authenticationService)
    {
        var userId = authenticationService.GetUserId();
        return new User
        {
            Currencies = await ReadAll(CURRENCIES_COLLECTION_NAME, ReadCurrency),
            UserGenerators = await ReadAll(USER_GENERATORS_COLLECTION_NAME, ReadGenerator),
            UserManagers = await ReadAll(USER_MANAGERS_COLLECTION_NAME, ReadManager),
            UserMilestones = await ReadAll(USER_MILESTONES_COLLECTION_NAME, ReadMilestone),
            UserCompanyPhone = ReadCompanyPhone(await documents.GetAll(GetPath(userId, USER_COMPANY_PHONE_COLLECTION_NAME))),
            CompletedTriggers = await ReadAll(COMPLETED_TRIGGERS_COLLECTION_NAME, document => document.GetText("trigger")),
            TimedBoosts = ReadBoosts(
                await documents.Get(GetPath(userId, TIMED_BOOSTS_COLLECTION_NAME), TIMED_BOOSTS_DOCUMENT_ID)),
        };

        async Task<T[]> ReadAll<T>(string collectionName, Func<Document, T> read) =>
            [.. (await documents.GetAll(GetPath(userId, collectionName))).Select(read)];
    }

    public static async Task DeleteUser(IDocumentStore documents, IAuthenticationService authenticationService)
    {
        var userId = authenticationService.GetUserId();
        List<(string Collection, string Id)> paths = [];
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
        CooldownReset = ParseTime(document.GetText("cooldownReset")),
    };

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

    private static UserCompanyPhone ReadCompanyPhone(IReadOnlyList<Document> collection) => collection is [var document, ..]
        ? new UserCompanyPhone
        {
            MinigamesCompleted = document.GetBooleans("minigamesCompleted"),
            Claimed = document.GetBoolean("claimed"),
            TimesCompleted = document.GetInt32("timesCompleted"),
        }
        : NewUserFactory.GetUserCompanyPhone();

    private static OrderedDictionary<string, DateTime> ReadBoosts(Document? document)
    {
        if (document is null)
        {
            Log.Warning("The saved record has no boosts document; no boost counts as used.");
            return [];
        }

        return new(document.Fields.Keys.Select(boostId => KeyValuePair.Create(boostId, ParseTime(document.GetText(boostId)))));
    }
}
