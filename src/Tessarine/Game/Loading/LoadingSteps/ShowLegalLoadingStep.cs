/*
 * Shows the terms of use and the privacy notice as popups through Loader.LoadAll, unless the
 * stored setting already holds 1. Neither popup has a cancel button, so confirming is the answer
 * that lets its ShowPopupLoadingStep end.
 */
using Autofac;
using Game.Commands;
using Game.Configuration;
using Halvix.Engine;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Has the player accept the terms of use and the privacy notice, once.</summary>
public sealed class ShowLegalLoadingStep : ILoadingStep
{
    public const string LEGAL_ACCEPTED_SETTINGS_KEY = "LEGAL_ACCEPTED";

    public async Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        if (StoredSettings.GetInt(LEGAL_ACCEPTED_SETTINGS_KEY) == 1)
        {
            return;
        }

        await Loader.LoadAll(
            container,
            Ask("LEGAL/TERMS_OF_USE_HEADER", "LEGAL/TERMS_OF_USE_CONTENT", Links.TERMS_OF_USE),
            Ask("LEGAL/PRIVACY_POLICY_HEADER", "LEGAL/PRIVACY_POLICY_CONTENT", Links.PRIVACY_NOTICE));
        // Stored only after the awaited popups are done: if the game closes or a popup throws
        // before that, the setting stays unset and the next run asks for both again.
        StoredSettings.SetInt(LEGAL_ACCEPTED_SETTINGS_KEY, 1);

        // Each call makes its own PopupData, because ShowPopupLoadingStep hangs its answer handler
        // on the one it is given.
        ShowPopupLoadingStep Ask(string headerKey, string contentKey, string link) => new(new PopupData
        {
            HeaderLocalizationKey = headerKey,
            ContentLocalizationKey = contentKey,
            ConfirmButtonTextLocalizationKey = "LEGAL/ACCEPT",
            ShowConfirmButton = true,
            ContentButton = new()
            {
                TextLocalizationKey = headerKey,
                OnPressedCallback = () => container.Resolve<OpenLinkCommand>().Execute(link),
            },
        });
    }
}
