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
    private OpenTeachingCardCommand openTeachingCardCommand = null!;
    private AddCurrencyCommand addCurrencyCommand = null!;

    public override Type StateType => typeof(WelcomeBackState);

    public required SceneObject AdModal { get; init; }

    public required SceneObject RewardModal { get; init; }

    public required Label AdModalText { get; init; }

    public required Label RewardText { get; init; }

    public required Label RewardTextAfter { get; init; }

    public void Inject(
        ILocalizationService localizationService,
        PopStatesUntilCommand popStatesUntilCommand,
        OpenTeachingCardCommand openTeachingCardCommand,
        AddCurrencyCommand addCurrencyCommand)
    {
        this.localizationService = localizationService;
        this.popStatesUntilCommand = popStatesUntilCommand;
        this.openTeachingCardCommand = openTeachingCardCommand;
        this.addCurrencyCommand = addCurrencyCommand;
    }

    public void PlayAd() => openTeachingCardCommand.Execute(new RewardedTeachingCardData { OnCardFinished = OnVideoFinished });

    public void OnVideoFinished(bool success)
    {
        AdModal.SetActive(false);
        RewardModal.SetActive(true);
        foreach (var reward in success ? Data.Rewards : [])
        {
            addCurrencyCommand.Execute(reward).Forget();
        }
    }

    public void Close() => popStatesUntilCommand.Execute(typeof(GameState)).Forget();

    /// <summary>What the time away pays in all when the card is read.</summary>
    public Currency[] GetRewards() =>
        [.. Data.Rewards.Select(each => new Currency { Id = each.Id, Amount = CurrencyUtility.SafeProduct(each.Amount, 2) })];

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        AdModal.SetActive(true);
        RewardModal.SetActive(false);
        AdModalText.Text = localizationService.Format("UI/CONTENT_WELCOME_BACK", FormatUtility.FormatTime(Data.IdleTime));
        RewardText.Text = FormatUtility.TruncateValue(CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(Data.Rewards));
        RewardTextAfter.Text = RewardText.Text;
    }
}
