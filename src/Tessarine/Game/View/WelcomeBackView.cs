using Game.Commands;
using Game.RoutedStates.States;
using Game.Services.LocalizationService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models;
using Tessarine.Models.Idle;
using Tessarine.Models.RewardedVideo;

namespace Game.View;

/// <summary>Shows what was earned while the player was away, and pays it a second time for reading a teaching card.</summary>
public sealed class WelcomeBackView : BaseViewWithData<IdleData>
{
    private ILocalizationService localizationService = null!;
    private PopStatesUntilCommand popStatesUntilCommand = null!;
    private RemoveStateCommand removeStateCommand = null!;
    private OpenTeachingCardCommand openTeachingCardCommand = null!;
    private AddCurrencyCommand addCurrencyCommand = null!;

    // The offer this screen has settled; shown again after a cut, it thanks the player instead of offering again.
    private IdleData? answered;

    public override Type StateType => typeof(WelcomeBackState);

    public required SceneObject AdModal { get; init; }

    public required SceneObject RewardModal { get; init; }

    public required Label AdModalText { get; init; }

    public required Label RewardText { get; init; }

    public required Label RewardTextAfter { get; init; }

    public void Inject(
        ILocalizationService localizationService,
        PopStatesUntilCommand popStatesUntilCommand,
        RemoveStateCommand removeStateCommand,
        OpenTeachingCardCommand openTeachingCardCommand,
        AddCurrencyCommand addCurrencyCommand)
    {
        this.removeStateCommand = removeStateCommand;
        this.localizationService = localizationService;
        this.popStatesUntilCommand = popStatesUntilCommand;
        this.openTeachingCardCommand = openTeachingCardCommand;
        this.addCurrencyCommand = addCurrencyCommand;
    }

    public void PlayAd() => openTeachingCardCommand.Execute(new RewardedTeachingCardData { OnCardFinished = OnVideoFinished });

    public void OnVideoFinished(bool success)
    {
        answered = Data;
        AdModal.SetActive(false);
        RewardModal.SetActive(true);
        foreach (var reward in success ? Data.Rewards : [])
        {
            addCurrencyCommand.Execute(reward).Forget();
        }
    }

    /// <summary>Back to the map. The screen closes itself first, so that the way back does not count as cutting it short.</summary>
    public void Close() => CloseToMap().Forget();

    /// <summary>What the time away pays in all when the card is read.</summary>
    public Currency[] GetRewards() =>
        [.. Data.Rewards.Select(each => new Currency { Id = each.Id, Amount = CurrencyUtility.SafeProduct(each.Amount, 2) })];

    private async Task CloseToMap()
    {
        await removeStateCommand.Execute(typeof(WelcomeBackState));
        await popStatesUntilCommand.Execute(typeof(GameState));
    }

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        AdModal.SetActive(answered != Data);
        RewardModal.SetActive(answered == Data);
        AdModalText.Text = localizationService.Format("UI/CONTENT_WELCOME_BACK", FormatUtility.FormatTime(Data.IdleTime));
        RewardText.Text = FormatUtility.TruncateValue(CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(Data.Rewards));
        RewardTextAfter.Text = RewardText.Text;
    }
}
