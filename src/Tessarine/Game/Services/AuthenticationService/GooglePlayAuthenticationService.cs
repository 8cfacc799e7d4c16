using Tessarine.Backend;

namespace Game.Services.AuthenticationService;

/// <summary>Signs in with the player's profile on the games platform, asking until they agree.</summary>
public sealed class GooglePlayAuthenticationService(IAccounts accounts, IGamesPlatform platform)
    : BaseFirebaseAuthenticationService(accounts)
{
    protected override async Task SignIn()
    {
        var isSignedIn = await platform.SignInAutomatically();
        while (!isSignedIn)
        {
            isSignedIn = await platform.SignInInteractively();
        }

        await Accounts.SignInWithAccessCode(await platform.RequestAccessCode());
    }
}
