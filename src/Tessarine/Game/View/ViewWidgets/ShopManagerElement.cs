/*
 * Shows a manager for hire, with a button that either buys them or explains why it cannot.
 * Initialize stores the manager, sets the price and starts the portrait's fade, then calls Refresh
 * for all that depends on the player: level, balance and whether the manager is already unlocked.
 * The card subscribes to no change in these, so its owner has to call Refresh again after one.
 * Inject must come before Initialize, and Initialize before Refresh.
 */
using Game.Commands;
using Game.Services.LocalizationService;
using Game.Services.ManagerService;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Game.View.Tooltip;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Managers;

namespace Game.View.ViewWidgets;

/// <summary>One manager's card in the shop, with the price or the level from which they can be hired.</summary>
public sealed class ShopManagerElement : Component
{
    private ManagerService managerService = null!;
    private IUserService userService = null!;
    private ILocalizationService localizationService = null!;
    private ISharedService sharedService = null!;
    private TooltipManager tooltipManager = null!;
    private PurchaseManagerCommand purchaseManagerCommand = null!;
    private SharedManager sharedManager = null!;

    public required Label NameText { get; init; }

    public required Label EffectText { get; init; }

    public required Label CostText { get; init; }

    public required Label UnlockedInText { get; init; }

    public required ManagerPortrait Portrait { get; init; }

    public required HButtonSquare HButton { get; init; }

    public required SceneObject Locked { get; init; }

    public required SceneObject Unlocked { get; init; }

    /// <summary>
    /// A manager without a purchase cost has a price of 0, which an empty balance can meet.
    /// </summary>
    private long Price => sharedManager.PurchaseCost?.Amount ?? 0;

    public void Inject(
        ManagerService managerService,
        IUserService userService,
        ILocalizationService localizationService,
        ISharedService sharedService,
        TooltipManager tooltipManager,
        PurchaseManagerCommand purchaseManagerCommand)
    {
        this.managerService = managerService;
        this.userService = userService;
        this.localizationService = localizationService;
        this.sharedService = sharedService;
        this.tooltipManager = tooltipManager;
        this.purchaseManagerCommand = purchaseManagerCommand;
    }

    public void Initialize(SharedManager sharedManager)
    {
        this.sharedManager = sharedManager;
        SceneObject.Name = sharedManager.Id;
        CostText.Text = FormatUtility.TruncateValue(Price);
        Portrait.FadeIn(sharedManager);
        Refresh();
    }

    public void Refresh()
    {
        // Reaching the level is enough: with a PurchaseLevel of 5, a player at level 4 sees the
        // locked panel and one at level 5 the unlocked one.
        var isLocked =
            LevelUtility.GetPlayerLevel(userService.User, sharedService.GetSharedLevels()) < sharedManager.PurchaseLevel;
        Locked.SetActive(isLocked);
        Unlocked.SetActive(!isLocked);
        Portrait.SetLocked(isLocked);
        // A manager already unlocked needs no offer, so the whole card disappears, whatever its
        // panels show.
        SceneObject.SetActive(!managerService.IsManagerUnlocked(sharedManager));
        NameText.Text = localizationService.GetLocalization(sharedManager.NameLocalization);
        EffectText.Text = DescribeEffect();
        UnlockedInText.Text = localizationService.Format("UI/TEXT_UNLOCKS_IN", sharedManager.PurchaseLevel);

        var isAffordable = CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(userService.User.Currencies) >= Price;
        HButton.SetVariant(isAffordable ? HButtonSquare.Variant.Cta : HButtonSquare.Variant.Disabled);
        // Both handlers are removed before one is added, because Refresh runs many times and the
        // choice may differ from the last. Removing one that is not attached does nothing, so
        // exactly one of the two remains, and a click never buys twice.
        HButton.Button.Clicked -= OnPurchaseClick;
        HButton.Button.Clicked -= OnDisabledClick;
        HButton.Button.Clicked += isAffordable ? OnPurchaseClick : OnDisabledClick;
    }

    public void OnPurchaseClick() => purchaseManagerCommand.Execute(sharedManager);

    public void OnDisabledClick() => tooltipManager.ShowTooltip("TOOLTIPS/TOOLTIP_NOT_ENOUGH_SOFT_CURRENCY");

    /// <summary>
    /// A positive production multiplier decides the wording; the cooldown reduction is named only
    /// when there is none.
    /// </summary>
    private string DescribeEffect()
    {
        var generator = sharedService.GetSharedWorld().FindGenerator(sharedManager.SharedGeneratorId);
        // A generator that is not found adds nothing to the key, which is then just the prefix.
        var place = localizationService.GetLocalization("FACTORIES/" + generator?.LocalizationKey);
        return sharedManager.ProductionMultiplier > 0
            ? localizationService.Format("UI/TEXT_HIRE_PRODUCTION", place, sharedManager.ProductionMultiplier)
            : localizationService.Format("UI/TEXT_HIRE_COOLDOWN", place, sharedManager.CooldownReductionSeconds);
    }
}
