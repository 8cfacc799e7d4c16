/*
 * Settles how the player signs in and then does it. Attempt recovers a lost method or asks for
 * one, lets SignInServiceSwitch reload the scene if needed, and only then runs the sign-in.
 */
using Autofac;
using Game.Loading.LoadingSteps.SignIn;
using Game.Services.AuthenticationService;
using Halvix.Engine;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Signs the player in, on a first run after letting them choose between a game profile and a guest account.</summary>
public sealed class AuthenticationLoadingStep : RetryingLoadingStep
{
    public const string AUTHENTICATION_METHOD_SETTINGS_KEY = "AUTHENTICATION_METHOD";
    public const string AUTHENTICATION_DONE_SETTINGS_KEY = "AUTHENTICATION_DONE";
    public const int DEVICE_ACCOUNT = 0;
    public const int GAME_PROFILE = 1;

    /// <summary>
    /// A missing key counts as GAME_PROFILE. The installer reads this while binding, before this
    /// step can store a method.
    /// </summary>
    public static bool UsesDeviceAccount =>
        StoredSettings.GetInt(AUTHENTICATION_METHOD_SETTINGS_KEY, GAME_PROFILE) == DEVICE_ACCOUNT;

    protected override async Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation)
    {
        if (!StoredSettings.HasKey(AUTHENTICATION_METHOD_SETTINGS_KEY) && await LostSignInMethod.Find(container) is { } method)
        {
            StoredSettings.SetInt(AUTHENTICATION_METHOD_SETTINGS_KEY, method);
        }
        else if (SignInChoice.IsDue)
        {
            await SignInChoice.Ask(container, cancellation);
        }

        // Ends the attempt as a success, since the reloaded scene goes through start-up again.
        if (SignInServiceSwitch.ReloadsScene(container, cancellation))
        {
            return true;
        }

        return await PlayerSignIn.Run(container, cancellation)
            || Fail(FailurePopup.For(container.Resolve<IAuthenticationService>().LastFailure));
    }
}
