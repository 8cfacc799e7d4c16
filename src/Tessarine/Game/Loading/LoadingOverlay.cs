using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.UI;
using Tessarine.Models.Popup;

namespace Game.Loading;

/// <summary>Covers the screen until the start screen is up, and reports a failure that comes too early for a popup.</summary>
public sealed class LoadingOverlay : Component
{
    public required SceneObject FailurePanel { get; init; }

    public required Label FailureText { get; init; }

    public required Label RetryText { get; init; }

    public void Hide() => SceneObject.SetActive(false);

    public void ShowFailure()
    {
        SceneObject.SetActive(true);
        FailurePanel.SetActive(true);

        // The language tables may be the very thing that failed.
        FailureText.Text = "The game could not start. The details are in the log file in the game's data folder.";
        RetryText.Text = "Try again";
        Guard.Run(() =>
        {
            Translate(FailureText, PopupData.ErrorPopupData.ContentLocalizationKey);
            Translate(RetryText, PopupData.ErrorPopupData.ConfirmButtonTextLocalizationKey);
        });
    }

    private static void Translate(Label label, string key) =>
        label.Text = Languages.TryGet(key, out var text) ? text : label.Text;
}
