/*
 * Fills one label from the double coins boost each time it is enabled; it does not follow changes
 * while it is shown.
 */
using Game.Services.BoostService;
using Game.Services.LocalizationService;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.View.ViewComponents;

/// <summary>Says, from the boost's own data, how many times the coins are multiplied and how long until the next time.</summary>
public sealed class DoubleCoinsOfferViewComponent : ViewComponent
{
    public const string BOOST_ID = OfferedBoosts.DOUBLE_COINS;

    private BoostService boostService = null!;
    private ILocalizationService localizationService = null!;

    public required Label ContentText { get; init; }

    public void Inject(BoostService boostService, ILocalizationService localizationService)
    {
        this.boostService = boostService;
        this.localizationService = localizationService;
    }

    public override void Enable()
    {
        // The multiplier is read from this boost type, so a missing boost or one of another type
        // is logged and the label keeps its text.
        if (boostService.GetBoost(BOOST_ID) is not SharedMultiplyCurrencyTimedBoost boost)
        {
            Log.Error($"Shared boost with id {BOOST_ID} is not a SharedMultiplyCurrencyTimedBoost");
            return;
        }

        // The localized pattern takes the hours first and the multiplier second, so a changed
        // order here needs changed texts.
        ContentText.Text = localizationService.Format("UI/CONTENT_DOUBLE_COINS", boost.CooldownHours, boost.Multiplier);
    }
}
