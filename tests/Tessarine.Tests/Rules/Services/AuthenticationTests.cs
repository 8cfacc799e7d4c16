/*
 * Checks sign-in with both authentication services against a test machine's database and secret
 * storage. Start plays one run: it opens a BackendEngine on the shared machine, signs in, lets the
 * test act on the open service and quits. What outlives a run is kept by the machine, so calling
 * Start twice stands for a player who comes back. The last test builds its own service on
 * DataProtectionStorage, because it needs files to damage.
 */
using Game.Services.AuthenticationService;
using Halvix.Engine;
using Tessarine.Desktop.Storage;
using Tessarine.Driver;

namespace Tessarine.Tests.Rules.Services;

public sealed class AuthenticationTests : IDisposable
{
    private readonly TestMachine machine = new();

    public void Dispose() => machine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_keeps_their_id_until_the_account_and_the_settings_are_deleted(bool usesPlatform)
    {
        var userId = Start(usesPlatform);
        Assert.NotNull(userId);
        // Start reads the id before it runs the callback, so this run still answers the old id
        // although the account is deleted in it. The second deletion must not throw.
        Assert.Equal(userId, Start(usesPlatform, (engine, service) =>
        {
            engine.Await(service.DeleteUser());
            engine.Await(service.DeleteUser());
            Assert.Throws<InvalidOperationException>(service.GetUserId);
            StoredSettings.DeleteAll();
        }));

        // The list holds null as well, so a failed sign-in can't pass for a new id.
        Assert.DoesNotContain(Start(usesPlatform), new[] { userId, null });
        Assert.Empty(machine.Log.Errors);
    }

    [Fact]
    public void A_credential_left_in_the_plain_settings_opens_the_same_account()
    {
        var secrets = machine.ProtectedStorage.Secrets;
        var userId = Start(usesPlatform: false, (_, _) =>
        {
            // The password is copied by hand from the protected storage to the plain settings.
            // Clearing the secrets afterwards leaves that copy as the way back to the account.
            Assert.False(StoredSettings.HasKey("FIREBASE_PASSWORD"));
            StoredSettings.SetString("FIREBASE_PASSWORD", Assert.Single(secrets).Value);
        });
        secrets.Clear();

        Assert.Equal(userId, Start(usesPlatform: false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_database_fails_the_sign_in_and_no_credential_is_stored(bool usesPlatform)
    {
        File.WriteAllText(Path.Combine(machine.DataFolder, "tessarine.db"), "garbage");

        Assert.Null(Start(usesPlatform));
        Assert.Contains("is damaged", Assert.Single(machine.Log.Errors));
        Assert.Empty(machine.ProtectedStorage.Secrets);
    }

    [Fact]
    public void An_unknown_credential_gets_an_account_and_is_neither_replaced_nor_logged()
    {
        // The secret is there before any account exists. Signing in must create an account for it
        // and leave the stored value as it is.
        machine.ProtectedStorage.Write("FIREBASE_PASSWORD", "open-sesame");

        Assert.NotNull(Start(usesPlatform: false));
        Assert.DoesNotContain(machine.Log.Lines, line => line.Contains("open-sesame", StringComparison.Ordinal));
        Assert.Equal("open-sesame", Assert.Single(machine.ProtectedStorage.Secrets).Value);
    }

    /// <summary>
    /// The rows damage either the stored secret or a file of the key ring. The last one is
    /// well-formed XML, so parsing alone would not reveal the damage.
    /// </summary>
    [Theory]
    [InlineData("*.secret", "garbage")]
    [InlineData("*.secret", "")]
    [InlineData("key-*.xml", "garbage")]
    [InlineData("key-*.xml", "<key/>")]
    public void A_damaged_secret_or_key_ring_is_reported_left_alone_and_works_once_restored(string pattern, string damage)
    {
        using var engine = new BackendEngine(machine);
        var service = new TokenAuthenticationService(engine.Backend.Accounts, new DataProtectionStorage(machine.DataFolder));
        Assert.True(engine.Await(service.Authenticate()));
        var userId = service.GetUserId();
        var file = Assert.Single(Directory.GetFiles(machine.DataFolder, pattern, SearchOption.AllDirectories));
        var sound = File.ReadAllBytes(file);

        File.WriteAllText(file, damage);
        Assert.False(engine.Await(service.Authenticate()));
        Assert.Contains("is damaged", Assert.Single(engine.Errors));
        // The folder still holds a single file with the damaged content, so neither a new secret
        // nor a new key was written beside it.
        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!))));

        // The same service instance is used again, so it must not hold on to the earlier failure.
        File.WriteAllBytes(file, sound);
        Assert.True(engine.Await(service.Authenticate()));
        Assert.Equal(userId, service.GetUserId());
    }

    /// <summary>Starts the game, signs in and quits; answers the user id, or null when the sign-in failed.</summary>
    private string? Start(bool usesPlatform, Action<BackendEngine, IAuthenticationService>? then = null)
    {
        using var engine = new BackendEngine(machine);
        engine.Backend.GamesPlatform.Activate();
        IAuthenticationService service = usesPlatform
            ? new GooglePlayAuthenticationService(engine.Backend.Accounts, engine.Backend.GamesPlatform)
            : new TokenAuthenticationService(engine.Backend.Accounts, machine.ProtectedStorage);
        var userId = engine.Await(service.Authenticate()) ? service.GetUserId() : null;
        then?.Invoke(engine, service);
        return userId;
    }
}
