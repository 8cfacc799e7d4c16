using Halvix.Engine;
using Halvix.Engine.Hosting;
using Tessarine.Backend;

namespace Game.Services.AuthenticationService;

/// <summary>Signs in to an anonymous account whose credential is made on this device and kept in protected storage.</summary>
public sealed class TokenAuthenticationService(IAccounts accounts, IProtectedStorage protectedStorage)
    : BaseFirebaseAuthenticationService(accounts)
{
    private const string EMAIL_DOMAIN = "device.tessarine.example";

    protected override async Task SignIn()
    {
        var credential = await GuestCredential.Read(protectedStorage) ?? await CreateAccount();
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

        await GuestCredential.MoveOutOfSettings(protectedStorage, credential);
    }

    private static string GetEmail(string credential) => $"{credential}@{EMAIL_DOMAIN}";

    private async Task<string> CreateAccount()
    {
        var credential = Guid.NewGuid().ToString();
        await Accounts.CreateWithEmailAndPassword(GetEmail(credential), credential);
        await GuestCredential.Store(protectedStorage, credential);
        return credential;
    }
}
