using Halvix.Engine;
using Halvix.Engine.Hosting;
using Tessarine.Backend;

namespace Game.Services.AuthenticationService;

/// <summary>Signs in to an anonymous account whose credential is made on this device and kept in protected storage.</summary>
public sealed class TokenAuthenticationService(IAccounts accounts, IProtectedStorage protectedStorage)
    : BaseFirebaseAuthenticationService(accounts)
{
    /// <summary>Names the protected secret, and the plain setting in which earlier builds kept it.</summary>
    public const string CREDENTIAL_KEY = "FIREBASE_PASSWORD";

    private const string EMAIL_DOMAIN = "device.tessarine.example";

    /// <summary>This device's credential, or null when it has never had a guest account or has deleted it.</summary>
    public static async Task<string?> ReadCredential(IProtectedStorage storage) =>
        await Frames.InBackground(() => storage.Read(CREDENTIAL_KEY)) ?? StoredSettings.GetString(CREDENTIAL_KEY);

    protected override async Task SignIn()
    {
        var credential = await ReadCredential(protectedStorage) ?? await CreateAccount();
        try
        {
            await Accounts.SignInWithEmailAndPassword(GetEmail(credential), credential);
        }
        catch (BackendException refusal) when (refusal is not DatabaseException)
        {
            // The credential is kept, so that it still opens the old account in a database that is put back.
            Log.Warning("The database does not know this device's guest account; a new one takes its place.");
            await Accounts.CreateWithEmailAndPassword(GetEmail(credential), credential);
        }
    }

    private static string GetEmail(string credential) => $"{credential}@{EMAIL_DOMAIN}";

    private async Task<string> CreateAccount()
    {
        var credential = Guid.NewGuid().ToString();
        await Accounts.CreateWithEmailAndPassword(GetEmail(credential), credential);
        return await Frames.InBackground(() =>
        {
            protectedStorage.Write(CREDENTIAL_KEY, credential);
            return credential;
        });
    }
}
