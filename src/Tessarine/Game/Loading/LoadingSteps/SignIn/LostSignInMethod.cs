using Autofac;
using Game.Services.AuthenticationService;
using Halvix.Engine.Hosting;
using Tessarine.Backend;
using static Game.Loading.LoadingSteps.AuthenticationLoadingStep;

namespace Game.Loading.LoadingSteps.SignIn;

/// <summary>
/// Finds the way this device signs in when the setting that told it is lost. Asking again could send the player to an empty
/// account, with no way back to their own.
/// </summary>
public static class LostSignInMethod
{
    /// <summary>The method whose account this device still holds, or null when it holds none.</summary>
    public static async Task<int?> Find(IComponentContext container)
    {
        if (await GuestCredential.Read(container.Resolve<IProtectedStorage>()) is not null)
        {
            return DEVICE_ACCOUNT;
        }

        return await container.Resolve<IGamesPlatform>().SignInAutomatically() ? GAME_PROFILE : null;
    }
}
