/*
 * Builds an empty dialog and gives the view its labels and buttons, so that one popup can serve
 * many messages. The buttons are made first because the view needs them, and their clicks are
 * wired afterwards because the handlers are the view's own methods. The labels start without text,
 * which is left to the view.
 */
using Game.Configuration;
using Game.View;

namespace Tessarine.Scenes.Views;

/// <summary>The dialog shown for legal texts, errors and confirmations.</summary>
internal static class PopupTemplate
{
    public static PopupView Build()
    {
        var header = Ui.Label(Lettering.Title);
        var content = Ui.Label(Lettering.Body).Wide(Sizing.Fill);
        var footer = Ui.Label(Lettering.Note);
        var (confirmText, cancelText) = (Ui.Label(Lettering.Button), Ui.Label(Lettering.Button));
        var linkText = Ui.Label(Lettering.Outlined(19));
        var confirm = Buttons.Wide(Theme.Confirm, confirmText).Named("Confirm");
        var cancel = new Button().Skinned(Theme.Neutral, [cancelText], AudioType.ButtonClickCancel).Named("Cancel");
        var link = Buttons.Wide(Theme.Info, Ui.Icon("link", 26), linkText).Named("ContentButton").Sized(300, 54);
        var close = Buttons.Close();
        // Both skins are passed in so that the view can switch the confirm button between a normal
        // and a destructive look.
        var view = new PopupView
        {
            HeaderText = header,
            ContentText = content,
            FooterText = footer,
            CloseButton = close.SceneObject,
            ConfirmButton = confirm,
            CancelButton = cancel,
            ContentButton = link,
            ConfirmSprite = Theme.Confirm,
            DestructiveSprite = Theme.Danger,
            ConfirmButtonText = confirmText,
            CancelButtonText = cancelText,
            ContentButtonText = linkText,
        };

        // The lambda supplies the argument that OnConfirmPressed takes; the other handlers fit the
        // event as they are.
        confirm.Clicked += () => view.OnConfirmPressed(true);
        cancel.Clicked += view.OnCancelPressed;
        link.Clicked += view.OnContentButtonPressed;
        // The close button and a press outside the dialog share one handler, so they cannot come
        // to differ.
        close.Clicked += view.OnPressOutside;
        var answers = Ui.Row(12, cancel, confirm).Wide(Sizing.Fill);
        return view.Modal(
            view.OnPressOutside, Modals.Dialog(header, Theme.Teal, close, Modals.Page(content, link), answers, footer));
    }
}
