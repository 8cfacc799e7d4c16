using System.Diagnostics.CodeAnalysis;

namespace Tessarine.Models.Popup;

/// <summary>The input of the general popup: its texts, its buttons and who hears the answer.</summary>
public sealed class PopupData
{
    /// <summary>A new popup that reports a failure and offers to try again.</summary>
    public static PopupData ErrorPopupData => new()
    {
        HeaderLocalizationKey = "UI/HEADER_ERROR",
        ContentLocalizationKey = "UI/CONTENT_ERROR",
        ConfirmButtonTextLocalizationKey = "UI/TRY_AGAIN",
        ShowConfirmButton = true,
    };

    public string HeaderLocalizationKey { get; set; } = "";

    /// <summary>What goes into the header's placeholders, such as a number of tries.</summary>
    public object[] HeaderArguments { get; set; } = [];

    public string ContentLocalizationKey { get; set; } = "";

    /// <summary>What goes into the content's placeholders, such as the name of a file.</summary>
    public object[] ContentArguments { get; set; } = [];

    public string ConfirmButtonTextLocalizationKey { get; set; } = "";

    public string CancelButtonTextLocalizationKey { get; set; } = "";

    /// <summary>Also lets a press outside the popup close it.</summary>
    public bool ShowCloseButton { get; set; }

    public bool ShowConfirmButton { get; set; }

    public bool ShowCancelButton { get; set; }

    /// <summary>Confirming cannot be undone, so its button looks like a warning.</summary>
    public bool IsDestructive { get; set; }

    /// <summary>Called by the confirm and cancel buttons, but not when the popup is merely closed.</summary>
    public Action<bool>? OnConfirmCallback { get; set; }

    public ContentButtonData? ContentButton { get; set; }

    [MemberNotNullWhen(true, nameof(ContentButton))]
    public bool UseContentButton => ContentButton is not null;

    public static PopupData GetErrorPopupData(Action? confirmCallback)
    {
        var popup = ErrorPopupData;
        popup.OnConfirmCallback = _ => confirmCallback?.Invoke();
        return popup;
    }

    public static PopupData GetErrorPopupDataWithCustomMessage(string messageLocalization, Action? confirmCallback)
    {
        var popup = GetErrorPopupData(confirmCallback);
        popup.ContentLocalizationKey = messageLocalization;
        return popup;
    }

    /// <summary>An extra button inside the body, which leaves the popup open.</summary>
    public sealed class ContentButtonData
    {
        public string TextLocalizationKey { get; set; } = "";

        public Action? OnPressedCallback { get; set; }
    }
}
