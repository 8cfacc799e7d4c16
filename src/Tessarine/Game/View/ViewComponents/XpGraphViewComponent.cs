/*
 * Turns the player's total XP into a level number, a fill fraction and a progress text. Refresh
 * works all three out anew when the component is enabled, when XP is added and when the language
 * changes. Nothing is stored between refreshes, so the user's currencies remain the only source.
 */
using Game.Services.LocalizationService;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine.Content;
using Halvix.Engine.UI;
using Tessarine.Models;

namespace Game.View.ViewComponents;

/// <summary>Shows the player's level, and how far through it they are.</summary>
public sealed class XpGraphViewComponent : ViewComponent
{
    private IUserService userService = null!;
    private ISharedService sharedService = null!;
    private ILocalizationService localizationService = null!;
    private OnCurrencyAddedSignal onCurrencyAddedSignal = null!;

    public required Label LevelText { get; init; }

    public required Label XpText { get; init; }

    public required Image FillImage { get; init; }

    public void Inject(
        IUserService userService,
        ISharedService sharedService,
        ILocalizationService localizationService,
        OnCurrencyAddedSignal onCurrencyAddedSignal)
    {
        this.userService = userService;
        this.sharedService = sharedService;
        this.localizationService = localizationService;
        this.onCurrencyAddedSignal = onCurrencyAddedSignal;
    }

    public override void Enable()
    {
        onCurrencyAddedSignal.Event += OnCurrencyAdded;
        Languages.Changed += Refresh;
        Refresh();
    }

    public override void Disable()
    {
        onCurrencyAddedSignal.Event -= OnCurrencyAdded;
        Languages.Changed -= Refresh;
    }

    protected override void OnDestroyed() => Disable();

    private void OnCurrencyAdded(Currency currency)
    {
        if (currency.Id == CurrencyUtility.XP_CURRENCY_ID)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var levels = sharedService.GetSharedLevels();
        var xp = CurrencyUtility.GetXpCurrencyAmountFromCurrencyArray(userService.User.Currencies);
        // Needs the total XP, so it must come before the loop, which uses xp up level by level.
        LevelText.Text = $"{LevelUtility.GetPlayerLevel(xp, levels)}";
        foreach (var level in levels.Levels)
        {
            // With levels that need 100 and 250, a total of 180 passes the first, leaves 80 and
            // shows 80/250 with a fill of 0.32. A total of exactly 100 shows 0/250, since the
            // comparison is strict.
            if (xp < level.XpToNextLevel)
            {
                FillImage.FillAmount = (float)xp / level.XpToNextLevel;
                XpText.Text = $"{xp}/{level.XpToNextLevel}";
                return;
            }

            xp -= level.XpToNextLevel;
        }

        // Reached when the XP covers every level, or when there are no levels: the bar is full and
        // a text replaces the numbers.
        FillImage.FillAmount = 1;
        XpText.Text = localizationService.GetLocalization("HUD/TOP_LEVEL");
    }
}
