/*
 * Creates, finds and deletes accounts, each in one database transaction on the worker. An account
 * is found either by the hash of its e-mail address or by the profile that an access code redeems
 * to. The three sign-in methods differ only in the lookup they hand to SignIn, which stores the
 * resulting id in CurrentUserId; a lookup that throws commits nothing.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Tessarine.Backend.Embedded;

/// <summary>Accounts in the database. An address may contain its password, so it is hashed as slowly and never quoted.</summary>
internal sealed class EmbeddedAccounts(Worker worker, Database database, LocalProfile profile, int iterations) : IAccounts
{
    private const string USER_ID_CHARACTERS = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    /// <summary>
    /// 16 picks from 32 characters give 80 random bits; I, O, 0 and 1 are left out because they
    /// look alike.
    /// </summary>
    private const int USER_ID_LENGTH = 16;

    public string? CurrentUserId { get; private set; }

    public Task<string> CreateWithEmailAndPassword(string email, string password) => SignIn(connection =>
    {
        var userId = NewUserId();
        var hash = SlowHash.WithNewSalt(iterations);
        var added = connection.Execute(
            """
            INSERT OR IGNORE INTO accounts (user_id, email_hash, password_hash, salt, iterations)
            VALUES (@p1, @p2, @p3, @p4, @p5)
            """,
            userId, HashEmail(connection, email), hash.Of(password), hash.Salt, hash.Iterations);
        // An address already in use breaks the UNIQUE rule on email_hash, so the insert is ignored
        // and counts 0 rows.
        return added == 1 ? userId : throw new BackendException("An account with this e-mail address already exists.");
    });

    public Task<string> SignInWithEmailAndPassword(string email, string password) => SignIn(connection =>
    {
        var accounts = connection.Query(
            "SELECT salt, iterations, password_hash, user_id FROM accounts WHERE email_hash = @p1",
            row => (IsMatch: ReadHash(row).Matches(password, row.GetFieldValue<byte[]>(2)), UserId: row.GetString(3)),
            HashEmail(connection, email));
        // No row and a wrong password end in the same message, so the caller cannot tell which it
        // was.
        return accounts is [(true, var userId)]
            ? userId
            : throw new BackendException("No account has this e-mail address and password.");
    });

    public Task<string> SignInWithAccessCode(string accessCode) => SignIn(connection =>
    {
        var profileId = profile.Redeem(accessCode);
        // For a profile that already has an account the insert is ignored and the new id dropped,
        // so the query below returns the old one.
        connection.Execute("INSERT OR IGNORE INTO accounts (user_id, profile_id) VALUES (@p1, @p2)", NewUserId(), profileId);
        return (string)connection.Scalar("SELECT user_id FROM accounts WHERE profile_id = @p1", profileId)!;
    });

    public Task DeleteCurrentUser()
    {
        // Read at the call, so a sign-in that finishes before the work runs does not change whose
        // account goes. The profile row is deleted first, because its id is looked up through the
        // account row.
        var userId = CurrentUserId;
        return worker.Start(
            () => database.Transact(connection => connection.Execute(
                """
                DELETE FROM profile WHERE id = (SELECT profile_id FROM accounts WHERE user_id = @p1);
                DELETE FROM accounts WHERE user_id = @p1;
                """,
                userId ?? throw new BackendException("Nobody is signed in."))),
            _ => CurrentUserId = null);
    }

    private static string NewUserId() => RandomNumberGenerator.GetString(USER_ID_CHARACTERS, USER_ID_LENGTH);

    private static SlowHash ReadHash(SqliteDataReader row) => new(row.GetFieldValue<byte[]>(0), row.GetInt32(1));

    private Task<string> SignIn(Func<SqliteConnection, string> findUserId) =>
        worker.Start(() => database.Transact(findUserId), userId => CurrentUserId = userId);

    /// <summary>All addresses of a database share one salt, so that an account can be looked up by its address.</summary>
    private byte[] HashEmail(SqliteConnection connection, string email)
    {
        // The stored iterations count, not the current option: another cost would give other
        // hashes, and existing addresses would no longer be found.
        if (connection.Query("SELECT salt, iterations FROM email_hashing", ReadHash) is not [var hash])
        {
            hash = SlowHash.WithNewSalt(iterations);
            connection.Execute("INSERT INTO email_hashing VALUES (@p1, @p2)", hash.Salt, hash.Iterations);
        }

        return hash.Of(email.ToLowerInvariant());
    }
}
