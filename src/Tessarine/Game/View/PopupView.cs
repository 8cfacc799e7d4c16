/*
 * Fills a popup from its PopupData and passes the player's answer to whoever opened it. Enabling
 * the view sets the texts and uses the flags in the data to choose the buttons. Confirm and cancel
 * share OnConfirmPressed, which calls back and then pops the state. A press outside pops without
 * calling back, and the content button calls back without popping.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.LocalizationService;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Models.Popup;

namespace Game.View;

/// <summary>The popup for legal texts, errors and confirmations. Its callbacks run before it closes.</summary>
public sealed class PopupView : BaseViewWithData<PopupData>
{
    private ILocalizationService localizationService = null!;
    private PopStateCommand popStateCommand = null!;

    public override Type StateType => typeof(PopupState);

    public required Label HeaderText { get; init; }

    public required Label ContentText { get; init; }

    public required Label FooterText { get; init; }

    public required SceneObject CloseButton { get; init; }

    public required Button ConfirmButton { get; init; }

    public required Button CancelButton { get; init; }

    public required Button ContentButton { get; init; }

    public required Sprite ConfirmSprite { get; init; }

    public required Sprite DestructiveSprite { get; init; }

    public required Label ConfirmButtonText { get; init; }

    public required Label CancelButtonText { get; init; }

    public required Label ContentButtonText { get; init; }

    public void Inject(ILocalizationService localizationService, PopStateCommand popStateCommand)
    {
        this.localizationService = localizationService;
        this.popStateCommand = popStateCommand;
    }

    public void OnConfirmPressed(bool confirmed)
    {
        // The callback is optional, and without one the popup simply closes. One that throws keeps
        // the line below from running, so the popup stays open.
        Data.OnConfirmCallback?.Invoke(confirmed);
        popStateCommand.Execute().Forget();
    }

    public void OnCancelPressed() => OnConfirmPressed(false);

    public void OnContentButtonPressed() => Data.ContentButton?.OnPressedCallback?.Invoke();

    public void OnPressOutside()
    {
        // A popup without a close button ignores presses outside it. With one, such a press gives
        // the opener no answer at all, neither true nor false.
        if (Data.ShowCloseButton)
        {
            popStateCommand.Execute().Forget();
        }
    }

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        FooterText.Text = localizationService.Format("UI/TEXT_GAME_VERSION", Application.Version);
        HeaderText.Text = Translate(Data.HeaderLocalizationKey, Data.HeaderArguments);
        ContentText.Text = Translate(Data.ContentLocalizationKey, Data.ContentArguments);
        CloseButton.SetActive(Data.ShowCloseButton);
        ConfirmButton.SceneObject.SetActive(Data.ShowConfirmButton);
        // A sprite is assigned in both cases, so the look of a destructive popup does not carry
        // over to the next one.
        ConfirmButton.RequireComponent<Image>().Sprite = Data.IsDestructive ? DestructiveSprite : ConfirmSprite;
        CancelButton.SceneObject.SetActive(Data.ShowCancelButton);
        ConfirmButtonText.Text = localizationService.GetLocalization(Data.ConfirmButtonTextLocalizationKey);
        CancelButtonText.Text = localizationService.GetLocalization(Data.CancelButtonTextLocalizationKey);
        ContentButton.SceneObject.SetActive(Data.UseContentButton);
        // The flag guards the read of ContentButton, which a popup may leave out.
        if (Data.UseContentButton)
        {
            ContentButtonText.Text = localizationService.GetLocalization(Data.ContentButton.TextLocalizationKey);
        }
    }

    /// <summary>
    /// An empty array takes the plain lookup, and one or more arguments go through Format. The
    /// pattern does not match null, so a null array would go to Format as well.
    /// </summary>
    private string? Translate(string key, object[] arguments) =>
        arguments is [] ? localizationService.GetLocalization(key) : localizationService.Format(key, arguments);
}
