/*
 * Connects two toggles to the audio service and offers account deletion. Enabling the view loads
 * the stored settings into the toggles and attaches the handlers, and disabling detaches them, so
 * changes are followed only while the screen is shown. Deletion first goes through a confirmation
 * popup, whose answer comes back to OnDeletionAnswered. The footer is written on enabling and
 * again at each change of language.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.AudioService;
using Game.Services.AuthenticationService;
using Game.Services.LocalizationService;
using Game.Services.UserService;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.UI;
using Tessarine.Models.Popup;

namespace Game.View;

/// <summary>The music and effects switches, the player's id and account deletion.</summary>
public sealed class SettingsView : BaseView
{
    private PushPopupStateCommand pushPopupStateCommand = null!;
    private IAuthenticationService authenticationService = null!;
    private AccountDeletion accountDeletion = null!;
    private AudioService audioService = null!;
    private ILocalizationService localizationService = null!;

    public override Type StateType => typeof(SettingsState);

    public required Label FooterText { get; init; }

    public required HToggle MusicToggle { get; init; }

    public required HToggle SfxToggle { get; init; }

    public void Inject(
        PushPopupStateCommand pushPopupStateCommand,
        IAuthenticationService authenticationService,
        AccountDeletion accountDeletion,
        AudioService audioService,
        ILocalizationService localizationService)
    {
        this.pushPopupStateCommand = pushPopupStateCommand;
        this.authenticationService = authenticationService;
        this.accountDeletion = accountDeletion;
        this.audioService = audioService;
        this.localizationService = localizationService;
    }

    /// <summary>
    /// Despite the wider name, this switches only the music; effects have their own handler.
    /// </summary>
    public void OnSoundToggleChanged(bool on) => audioService.SetMusicEnabled(on);

    public void OnSfxToggleChanged(bool on) => audioService.SetSfxEnabled(on);

    /// <summary>
    /// This only asks. Cancel answers false, and a press outside, which ShowCloseButton permits,
    /// closes the popup with no answer, so neither deletes anything.
    /// </summary>
    public void DeleteAccount() => pushPopupStateCommand.Execute(new PopupData
    {
        HeaderLocalizationKey = "UI/BUTTON_DELETE_USER",
        ContentLocalizationKey = "UI/CONTENT_DELETE_USER",
        ConfirmButtonTextLocalizationKey = "UI/BUTTON_DELETE_USER",
        CancelButtonTextLocalizationKey = "UI/BUTTON_CANCEL",
        ShowCloseButton = true,
        ShowConfirmButton = true,
        ShowCancelButton = true,
        IsDestructive = true,
        OnConfirmCallback = OnDeletionAnswered,
    });

    protected override void OnViewEnabled()
    {
        MusicToggle.SetEnabled(true);
        SfxToggle.SetEnabled(true);
        ShowFooter();
        // The stored values go in before the handlers are attached, so filling the toggles does
        // not write the same settings back to the service.
        MusicToggle.SetOnSilent(audioService.GetMusicEnabled());
        SfxToggle.SetOnSilent(audioService.GetSfxEnabled());
        MusicToggle.OnValueChanged += OnSoundToggleChanged;
        SfxToggle.OnValueChanged += OnSfxToggleChanged;
        // The footer is localized text that was written once above, so a change of language while
        // the screen is open needs it written again.
        Languages.Changed += ShowFooter;
    }

    protected override void OnViewDisabled()
    {
        // Each handler added on enabling is removed here. Otherwise a second showing would add it
        // again and one change would be handled twice.
        MusicToggle.OnValueChanged -= OnSoundToggleChanged;
        SfxToggle.OnValueChanged -= OnSfxToggleChanged;
        Languages.Changed -= ShowFooter;
    }

    // The language outlives the scene, so a screen that was open when the scene was unloaded must still let go of it.
    protected override void OnDestroyed() => Languages.Changed -= ShowFooter;

    /// <summary>
    /// Takes no arguments so that it can serve both as a plain call and as the handler for a
    /// language change. The id and the version are read afresh each time.
    /// </summary>
    private void ShowFooter() =>
        FooterText.Text =
            localizationService.Format("UI/TEXT_SETTINGS_FOOTER", authenticationService.GetUserId(), Application.Version);

    private void OnDeletionAnswered(bool confirmed)
    {
        if (confirmed)
        {
            // Only a confirmed answer gets here. The run is not awaited, so the popup that called
            // back goes on to close while the deletion proceeds.
            accountDeletion.Run(signsInFirst: true).Forget();
        }
    }
}
