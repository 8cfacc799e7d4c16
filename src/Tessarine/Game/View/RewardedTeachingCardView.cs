/*
 * Shows a teaching card in the place of a rewarded ad. Enabling hides the close button and the
 * info bar, then starts three independent routines: one loads and fades in the picture, one types
 * the text and one fills the bar. Only the bar's routine reveals the hidden parts, so a slow
 * picture or a long text does not hold them back. Close then calls the card's callback, triggers
 * the signal and pops the state, in that order.
 */
using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.AssetService;
using Game.Services.LocalizationService;
using Game.Signals;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Models.RewardedVideo;

namespace Game.View;

/// <summary>A short lesson about a scam, typed out while a bar fills. It can be closed only once the bar is full.</summary>
public sealed class RewardedTeachingCardView : BaseViewWithData<RewardedTeachingCardData>
{
    /// <summary>
    /// Seconds until the bar is full and the close button fades in. The info bar follows from it
    /// too, at half this time.
    /// </summary>
    public const float AD_LENGTH = 16;

    /// <summary>
    /// Opacity gained per second, so the fade takes half a second.
    /// </summary>
    private const float IMAGE_FADE_SPEED = 2;

    private IAssetService assetService = null!;
    private OnRewardedAdWatchedSignal onRewardedAdWatchedSignal = null!;
    private ILocalizationService localizationService = null!;
    private PopStateCommand popStateCommand = null!;

    public override Type StateType => typeof(RewardedTeachingCardState);

    /// <summary>Seconds between two typed characters.</summary>
    public required float TypeWriterSpeed { get; init; }

    public required Label HeaderText { get; init; }

    /// <summary>Stands on white paper, since the text not yet typed is drawn in white.</summary>
    public required Label ContentText { get; init; }

    public required Image ProgressFillImage { get; init; }

    public required GroupFader CloseButtonFader { get; init; }

    public required GroupFader InfoBarFader { get; init; }

    public required Image Image { get; init; }

    public required Image AboutImage { get; init; }

    public required Label AboutText { get; init; }

    public void Inject(
        IAssetService assetService,
        OnRewardedAdWatchedSignal onRewardedAdWatchedSignal,
        ILocalizationService localizationService,
        PopStateCommand popStateCommand)
    {
        this.assetService = assetService;
        this.onRewardedAdWatchedSignal = onRewardedAdWatchedSignal;
        this.localizationService = localizationService;
        this.popStateCommand = popStateCommand;
    }

    public void Close()
    {
        // True is passed without a check of the progress. That rests on the close button staying
        // hidden until ProgressRoutine has finished.
        Data.OnCardFinished?.Invoke(true);
        onRewardedAdWatchedSignal.Trigger();
        popStateCommand.Execute().Forget();
    }

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        SetAbout();
        HeaderText.Text = localizationService.GetLocalization(Data.TitleLocalizationKey);
        // Both must be hidden before ProgressRoutine starts, since ShowProgress reads the info
        // bar's active state to tell whether it has already been revealed.
        CloseButtonFader.SceneObject.SetActive(false);
        InfoBarFader.SceneObject.SetActive(false);
        StartRoutine(ImageFadeRoutine());
        StartRoutine(TypeWriterRoutine());
        StartRoutine(ProgressRoutine());
    }

    private void SetAbout()
    {
        // A card type other than story or info is labelled as a tip.
        var (key, color) = Data.CardType switch
        {
            CardType.Story => ("TEACHING_CARD_LABELS/TEACHING_CARD_LABEL_STORY", "#91BC53"),
            CardType.Info => ("TEACHING_CARD_LABELS/TEACHING_CARD_LABEL_INFO", "#F6900E"),
            _ => ("TEACHING_CARD_LABELS/TEACHING_CARD_LABEL_TIP", "#FAD635"),
        };

        AboutText.Text = localizationService.GetLocalization(key);
        AboutImage.Color = Color.Parse(color);
    }

    private IEnumerable<Wait> TypeWriterRoutine()
    {
        var text = localizationService.GetLocalization(Data.ContentLocalizationKey) ?? "";
        ContentText.Text = "";
        for (var typed = 1; typed <= text.Length; typed++)
        {
            // The whole text is in the label from the start, with the untyped rest in white, so
            // lines do not break anew as typing goes on. For "Scam", the first pass shows "S" and
            // hides "cam", and the last leaves the white part empty.
            ContentText.Text = $"{text[..typed]}<color=\"white\">{text[typed..]}</color>";
            yield return Wait.Seconds(TypeWriterSpeed);
        }
    }

    private IEnumerable<Wait> ProgressRoutine()
    {
        for (var elapsed = 0f; elapsed < AD_LENGTH; elapsed += Time.DeltaTime)
        {
            ShowProgress(elapsed);
            yield return Wait.NextFrame;
        }

        // The loop stops without drawing the full bar, since its last pass is still below the
        // limit. This call sets it to exactly 1.
        ShowProgress(AD_LENGTH);
        CloseButtonFader.SetActiveAndFadeIn();
    }

    private void ShowProgress(float elapsed)
    {
        ProgressFillImage.FillAmount = elapsed / AD_LENGTH;
        // The fade must start only once, though this runs each frame. The first frame past 8
        // seconds activates the bar, and later frames find it active.
        if (elapsed > AD_LENGTH / 2 && !InfoBarFader.SceneObject.IsActive)
        {
            InfoBarFader.SetActiveAndFadeIn();
        }
    }

    private IEnumerable<Wait> ImageFadeRoutine()
    {
        // Hides whatever picture an earlier card left until the new one is ready.
        Image.SetAlpha(0);
        var load = assetService.LoadAsset<Sprite>(Data.ImageAddress);
        load.Forget();
        // A routine cannot await, so it looks at the task once a frame. Result is read only after
        // success, where it neither blocks nor throws. After a failed load the picture stays
        // transparent, while the text and the bar carry on.
        while (!load.IsCompletedSuccessfully)
        {
            yield return Wait.NextFrame;
        }

        Image.Sprite = load.Result;
        for (var fraction = 0f; fraction < 1; fraction += Time.DeltaTime * IMAGE_FADE_SPEED)
        {
            Image.SetAlpha(fraction);
            yield return Wait.NextFrame;
        }

        // The loop ends on a fraction below 1, so full opacity is set here.
        Image.SetAlpha(1);
    }
}
