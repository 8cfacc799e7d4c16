using System.Security.Cryptography;
using Halvix.Engine;
using Tessarine.Backend;

namespace Tessarine.Models.Popup;

/// <summary>The error popup for a cause. Where that lies in the player's files, it says which and leads to their folder.</summary>
public static class FailurePopup
{
    public static PopupData For(Exception? cause) => cause switch
    {
        DatabaseException database => For(database.Status),
        CryptographicException when cause.GetBaseException() is IOException or UnauthorizedAccessException =>
            For(BackendStatus.Unwritable),
        CryptographicException => AboutFiles("UI/CONTENT_KEY_DAMAGED"),
        _ => PopupData.ErrorPopupData,
    };

    public static PopupData For(BackendStatus status) => AboutFiles(status switch
    {
        BackendStatus.Damaged => "UI/CONTENT_SAVE_DAMAGED",
        BackendStatus.Locked => "UI/CONTENT_SAVE_LOCKED",
        _ => "UI/CONTENT_CANNOT_WRITE",
    });

    /// <summary>The same popup for trouble that the game carries on through, so that there is nothing to try again.</summary>
    public static PopupData AsNotice(this PopupData popup, string headerKey)
    {
        popup.HeaderLocalizationKey = headerKey;
        popup.ConfirmButtonTextLocalizationKey = "UI/BUTTON_OK";
        return popup;
    }

    public static PopupData AboutFiles(string contentKey)
    {
        var popup = PopupData.GetErrorPopupDataWithCustomMessage(contentKey, confirmCallback: null);
        popup.ContentButton = new()
        {
            TextLocalizationKey = "UI/BUTTON_DATA_FOLDER",
            OnPressedCallback = () => Application.Device.ShowFolder(Application.Host.DataFolder),
        };
        return popup;
    }
}
