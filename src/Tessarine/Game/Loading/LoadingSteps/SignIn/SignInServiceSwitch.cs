using Autofac;
using Game.Services.AuthenticationService;
using Halvix.Engine;

namespace Game.Loading.LoadingSteps.SignIn;

/// <summary>
/// The sign-in service is bound when the scene starts, so a guest account chosen since needs a new scene, which binds its
/// service instead.
/// </summary>
public static class SignInServiceSwitch
{
    /// <summary>Whether the scene is being reloaded for the guest account; the loading run is then cancelled.</summary>
    public static bool ReloadsScene(IComponentContext container, CancellationTokenSource cancellation)
    {
        if (!AuthenticationLoadingStep.UsesDeviceAccount)
        {
            return false;
        }

        Log.Info("Reverting to TokenAuthenticationService");
        if (container.Resolve<IAuthenticationService>() is TokenAuthenticationService)
        {
            return false;
        }

        cancellation.Cancel();
        SceneManager.LoadFirstScene();
        return true;
    }
}
