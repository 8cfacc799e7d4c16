using Autofac;
using Halvix.Engine;
using Tessarine.Models.Popup;
using static Game.Loading.LoadingSteps.AuthenticationLoadingStep;

namespace Game.Loading.LoadingSteps.SignIn;

/// <summary>The first run's question: a game profile, or a guest account of this device.</summary>
public static class SignInChoice
{
    /// <summary>A player who closed the game on the question has not answered it, although the run is no longer their first.</summary>
    public static bool IsDue => CheckFirstRunLoadingStep.IsFirstRun
        || !(StoredSettings.HasKey(AUTHENTICATION_METHOD_SETTINGS_KEY) || StoredSettings.HasKey(AUTHENTICATION_DONE_SETTINGS_KEY));

    /// <summary>Asks, and keeps the answer.</summary>
    public static Task Ask(IComponentContext container, CancellationTokenSource cancellation) =>
        new ShowPopupLoadingStep(CreatePopup()).Load(container, cancellation);

    private static PopupData CreatePopup() => new()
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
