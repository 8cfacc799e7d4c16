using Autofac;
using Game.Services.AuthenticationService;
using Game.Services.SaveService;
using Game.Signals;
using Halvix.Engine;
using Tessarine.Models.Popup;
using static Game.Loading.LoadingSteps.AuthenticationLoadingStep;

namespace Game.Loading.LoadingSteps.SignIn;

/// <summary>
/// Signs in with the bound service. A player who lands in another account than last time, one with no saved game, is told
/// before a new game is started in it: their own saved game may only be out of reach.
/// </summary>
public static class PlayerSignIn
{
    private const string LAST_PLAYER_ID_SETTINGS_KEY = "LastPlayerId";

    /// <summary>False when the service could not sign in; it keeps the cause.</summary>
    public static async Task<bool> Run(IComponentContext container, CancellationTokenSource cancellation)
    {
        var authenticationService = container.Resolve<IAuthenticationService>();
        if (!await authenticationService.Authenticate())
        {
            return false;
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
}
