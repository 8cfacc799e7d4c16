using System.Security.Cryptography;
using Game.Commands;
using Game.Composition;
using Game.Services.SaveService;
using Halvix.Engine;
using Tessarine.Backend;

namespace Tessarine.Models.Popup;

/// <summary>The error popup for a cause. Where that lies in the player's files, it says which and leads to their folder.</summary>
public static class FailurePopup
{
    public static PopupData For(Exception? cause) => cause switch
    {
        DatabaseException database => For(database.Status),
        UnreadableDocumentException { Field: { } field } document =>
            AboutFiles("UI/CONTENT_FIELD_UNREADABLE", field, NameOf(document.Collection, document.Id)),
        UnreadableDocumentException document => AboutFiles("UI/CONTENT_DOCUMENT_UNREADABLE", NameOf(document.Collection, document.Id)),
        IncompleteRecordException record => AboutFiles("UI/CONTENT_SAVE_INCOMPLETE", NameOf(record.Collection, record.Id)),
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

    public static PopupData AboutFiles(string contentKey, params object[] contentArguments)
    {
        var popup = PopupData.GetErrorPopupDataWithCustomMessage(contentKey, confirmCallback: null);
        popup.ContentArguments = contentArguments;
        popup.ContentButton = new()
        {
            TextLocalizationKey = "UI/BUTTON_DATA_FOLDER",
            OnPressedCallback = () => SceneContext.Instance?.Resolve<ShowFolderCommand>().Execute(Application.Host.DataFolder),
        };
        return popup;
    }

    /// <summary>A document as the player may look it up: its collection without the player's id, and its own id.</summary>
    private static string NameOf(string collection, string id) => $"{collection.Split('/')[^1]}/{id}";
}
