using Autofac;
using Game.Services.AuthenticationService;
using Game.Services.SaveService;
using Game.Signals;
using Halvix.Engine;
using Halvix.Engine.Hosting;
using Tessarine.Backend;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Signs the player in, on a first run after letting them choose between a game profile and a guest account.</summary>
public sealed class AuthenticationLoadingStep : RetryingLoadingStep
{
    public const string AUTHENTICATION_METHOD_SETTINGS_KEY = "AUTHENTICATION_METHOD";
    public const string AUTHENTICATION_DONE_SETTINGS_KEY = "AUTHENTICATION_DONE";

    private const string LAST_PLAYER_ID_SETTINGS_KEY = "LastPlayerId";
    private const int DEVICE_ACCOUNT = 0;
    private const int GAME_PROFILE = 1;

    public static bool UsesDeviceAccount =>
        StoredSettings.GetInt(AUTHENTICATION_METHOD_SETTINGS_KEY, GAME_PROFILE) == DEVICE_ACCOUNT;

    protected override async Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation)
    {
        // A player who closed the game on the question has not answered it, although the run is no longer their first.
        var hasAnswered = StoredSettings.HasKey(AUTHENTICATION_METHOD_SETTINGS_KEY)
            || StoredSettings.HasKey(AUTHENTICATION_DONE_SETTINGS_KEY);
        var mustChoose = CheckFirstRunLoadingStep.IsFirstRun || !hasAnswered;
        if (!StoredSettings.HasKey(AUTHENTICATION_METHOD_SETTINGS_KEY) && await FindMethodInUse(container) is { } method)
        {
            // The settings were lost. Asking again could send the player to an empty account, with no way back to their own.
            StoredSettings.SetInt(AUTHENTICATION_METHOD_SETTINGS_KEY, method);
        }
        else if (mustChoose)
        {
            await new ShowPopupLoadingStep(CreateChoicePopup()).Load(container, cancellation);
        }

        if (UsesDeviceAccount)
        {
            Log.Info("Reverting to TokenAuthenticationService");
            if (container.Resolve<IAuthenticationService>() is not TokenAuthenticationService)
            {
                // The sign-in service was bound before the choice was made, and only a new scene binds another.
                cancellation.Cancel();
                SceneManager.LoadFirstScene();
                return true;
            }
        }

        return await Authenticate(container, cancellation);
    }

    private static async Task<int?> FindMethodInUse(IComponentContext container)
    {
        if (await TokenAuthenticationService.ReadCredential(container.Resolve<IProtectedStorage>()) is not null)
        {
            return DEVICE_ACCOUNT;
        }

        return await container.Resolve<IGamesPlatform>().SignInAutomatically() ? GAME_PROFILE : null;
    }

    private async Task<bool> Authenticate(IComponentContext container, CancellationTokenSource cancellation)
    {
        var authenticationService = container.Resolve<IAuthenticationService>();
        if (!await authenticationService.Authenticate())
        {
            return Fail(FailurePopup.For(authenticationService.LastFailure));
        }

        var playerId = authenticationService.GetUserId();
        var lastPlayerId = StoredSettings.GetString(LAST_PLAYER_ID_SETTINGS_KEY) ?? playerId;
        if (lastPlayerId != playerId && await container.Resolve<ISaveLoadService>().LoadUser() is null)
        {
            Log.Warning($"The saved game of player {lastPlayerId} is out of reach: the database or the credential is gone.");
            await new ShowPopupLoadingStep(CreateMissingSavePopup()).Load(container, cancellation);
        }

        StoredSettings.SetString(LAST_PLAYER_ID_SETTINGS_KEY, playerId);
        StoredSettings.SetInt(AUTHENTICATION_DONE_SETTINGS_KEY, 1);
        container.Resolve<OnUserAuthenticatedSignal>().Trigger();
        return true;
    }

    private static PopupData CreateMissingSavePopup() => new()
    {
        HeaderLocalizationKey = "UI/HEADER_SAVE_NOT_FOUND",
        ContentLocalizationKey = "UI/CONTENT_SAVE_NOT_FOUND",
        ConfirmButtonTextLocalizationKey = "UI/BUTTON_NEW_GAME",
        ShowConfirmButton = true,
    };

    private static PopupData CreateChoicePopup() => new()
    {
        HeaderLocalizationKey = "UI/HEADER_SIGN_IN_USING_GOOGLE_PLAY",
        ContentLocalizationKey = "UI/CONTENT_SIGN_IN_INFO",
        ConfirmButtonTextLocalizationKey = "UI/BUTTON_SIGN_IN",
        CancelButtonTextLocalizationKey = "UI/BUTTON_CANCEL",
        ShowConfirmButton = true,
        ShowCancelButton = true,
        OnConfirmCallback = confirmed =>
            StoredSettings.SetInt(AUTHENTICATION_METHOD_SETTINGS_KEY, confirmed ? GAME_PROFILE : DEVICE_ACCOUNT),
    };
}
