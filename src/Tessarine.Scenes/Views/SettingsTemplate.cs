/*
 * Builds the settings dialog as a stack of rows: two switches, the language picker, the legal
 * links, account deletion and a footer. The switches and the footer label are handed to the view,
 * while the language picker and the links work without it, through a component and an action of
 * their own. Setting gives the three upper rows one look, and Link does so for the legal buttons.
 */
using Game.Actions;
using Game.Configuration;
using Game.View;
using Game.View.ViewComponents;

namespace Tessarine.Scenes.Views;

/// <summary>The settings dialog.</summary>
internal static class SettingsTemplate
{
    public static SettingsView Build()
    {
        var music = Controls.Switch().Named("MusicSwitch");
        var effects = Controls.Switch().Named("EffectsSwitch");
        // Not passed to the view: the selector component attached to it in the dialog below
        // receives the dropdown directly.
        var language = Controls.Dropdown().Named("LanguagePicker").Wide(160);
        var footer = Ui.Label(Lettering.Note).Wide(Sizing.Fill);
        var view = new SettingsView { MusicToggle = music, SfxToggle = effects, FooterText = footer };
        // Shown in the dialog and also used for presses outside it, so both close in the same way.
        var close = Buttons.Close().Popping();
        var delete = Buttons.Wide(Theme.Danger, Ui.Icon("trash", 28), Ui.Text("UI/BUTTON_DELETE_USER", Lettering.Outlined(20)));

        return view.Modal(
            close.OnClick,
            Modals.Dialog(
                Ui.Text("UI/HEADER_SETTINGS", Lettering.Title),
                Theme.Neutral,
                close,
                Setting("music", "UI/TEXT_MUSIC", music),
                Setting("sound", "UI/TEXT_EFFECTS", effects),
                Setting(
                    "language", "UI/TEXT_LANGUAGE", language.With(new LocalizationSelectorViewComponent { DropDown = language })),
                Ui.Row(
                        12,
                        Link("LEGAL/TERMS_OF_USE_HEADER", Links.TERMS_OF_USE).Named("TermsOfUse"),
                        Link("LEGAL/PRIVACY_POLICY_HEADER", Links.PRIVACY_NOTICE).Named("PrivacyNotice"))
                    .Wide(Sizing.Fill),
                delete.Named("DeleteAccount").Sized(280, 58).Running(view.DeleteAccount),
                footer));
    }

    // The words keep a margin of their own, since a long name shrinks until it meets the button's edges.
    private static Button Link(string key, string link) =>
        Buttons.Wide(Theme.Neutral, Ui.Row(6, Ui.Icon("link", 20), Ui.Text(key, Lettering.Outlined(16))).Padded(12, 0))
            .Running(new OpenLinkAction(), action => action.Execute(link))
            .High(50);

    /// <summary>
    /// The text takes all the width that icon and control leave over, which pushes the control to
    /// the right edge and lines the controls up from row to row.
    /// </summary>
    private static RowLayout Setting(string icon, string key, EngineObject control) =>
        Ui.Row(12, Ui.Icon(icon, 38), Ui.Text(key, Lettering.Light(21).Aligned(Anchor.Left)).Wide(Sizing.Fill), control)
            .Padded(16, 0)
            .Wide(Sizing.Fill)
            .High(78)
            .On(Theme.Inset);
}
