/*
 * Builds a notice whose text and button are handed to the view; with no close cross and no action
 * for a press outside, the confirm button is the only way out the dialog offers.
 */
using Game.View;

namespace Tessarine.Scenes.Views;

/// <summary>A notice with one button.</summary>
internal static class TextPopupTemplate
{
    public static TextPopupView Build()
    {
        var text = Ui.Label(Lettering.Body).Wide(Sizing.Fill);
        var confirm = Buttons.Text(Theme.Confirm, "UI/BUTTON_OK").Named("Confirm");
        return new TextPopupView { Text = text, Button = confirm }.Modal(
            onPressOutside: null,
            Modals.Dialog(Ui.Text("UI/HEADER_NOTICE", Lettering.Title), Theme.Teal, close: null, Modals.Page(text), confirm));
    }
}
