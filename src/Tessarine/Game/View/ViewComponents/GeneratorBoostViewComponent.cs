/*
 * Polls the boost service each frame and shows either the offer button or the progress display,
 * with texts to match. The bar is set on each pass, while labels and containers are written only
 * when the state held in shown changes.
 */
using Game.Services.BoostService;
using Game.Services.LocalizationService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.View.ViewComponents;

/// <summary>Offers the boost of every generator's reward, or counts down the time it has left.</summary>
public sealed class GeneratorBoostViewComponent : ViewComponent
{
    public const string BOOST_ID = OfferedBoosts.GENERATOR_AD;

    private BoostService boostService = null!;
    private ILocalizationService localizationService = null!;
    private (bool IsActive, long Seconds)? shown;

    public required Label TimeText { get; init; }

    public required Label ContentText { get; init; }

    public required Label ButtonText { get; init; }

    public required SceneObject EnabledButton { get; init; }

    public required SceneObject ProgressContainer { get; init; }

    public required Image ProgressBar { get; init; }

    public void Inject(BoostService boostService, ILocalizationService localizationService)
    {
        this.boostService = boostService;
        this.localizationService = localizationService;
    }

    /// <summary>
    /// Forces a full write on the next LateUpdate, as null matches no state.
    /// </summary>
    public override void Enable() => shown = null;

    protected override void LateUpdate()
    {
        if (boostService.GetBoost(BOOST_ID) is not SharedRewardMultiplierTimedBoost boost)
        {
            Log.Error($"Shared boost with id {BOOST_ID} is not a SharedRewardMultiplierTimedBoost");
            return;
        }

        var remaining = boostService.GetTimeUntilBoostReady(BOOST_ID);
        var isActive = remaining > TimeSpan.Zero;
        // The bar shows the share of the cooldown still left, so 1 hour of 4 gives 0.25 and it
        // empties with time. A cooldown of zero hours gives 0 rather than a division by zero.
        ProgressBar.FillAmount = boost.CooldownHours > 0 ? (float)(remaining.TotalHours / boost.CooldownHours) : 0;
        // The flag is compared along with the seconds because the cast cuts fractions off: 0.4
        // seconds left and none left both give 0, and only the flag tells that the boost has
        // ended.
        if (shown == (isActive, (long)remaining.TotalSeconds))
        {
            return;
        }

        shown = (isActive, (long)remaining.TotalSeconds);
        ProgressContainer.SetActive(isActive);
        EnabledButton.SetActive(!isActive);
        TimeText.Text = FormatUtility.FormatTime(remaining);
        ButtonText.Text = localizationService.Format("UI/BUTTON_ADD_HOURS", boost.CooldownHours);
        ContentText.Text = localizationService.Format(
            isActive ? "UI/CONTENT_GENERATOR_BOOST_ACTIVE" : "UI/CONTENT_GENERATOR_BOOST",
            boost.CooldownHours,
            boost.Multiplier);
    }
}
