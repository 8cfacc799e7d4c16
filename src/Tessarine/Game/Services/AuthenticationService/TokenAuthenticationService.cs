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

    protected override async Task SignIn()
    {
        var credential = await Frames.InBackground(() => protectedStorage.Read(CREDENTIAL_KEY))
            ?? StoredSettings.GetString(CREDENTIAL_KEY)
            ?? await CreateAccount();
        await Accounts.SignInWithEmailAndPassword(GetEmail(credential), credential);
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
