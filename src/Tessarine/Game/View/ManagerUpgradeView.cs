/*
 * Shows one owned manager and lets the player buy the next level. Enabling the view and pressing
 * upgrade both end in Refresh, which asks the manager service for the owned record and its price
 * again, so no figures are kept here between calls. Refresh sets the texts and switches itself and
 * leaves the before and after figures to ShowEffect. Inject has to come before the first enabling,
 * because that path uses all three services.
 */
using System.Globalization;
using Game.RoutedStates.States;
using Game.Services.LocalizationService;
using Game.Services.ManagerService;
using Game.Services.SharedService;
using Game.Utility;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Managers;

namespace Game.View;

/// <summary>One owned manager's level, and the price and effect of their next upgrade.</summary>
public sealed class ManagerUpgradeView : BaseViewWithData<SharedManager>
{
    private ILocalizationService localizationService = null!;
    private ManagerService managerService = null!;
    private ISharedService sharedService = null!;

    public override Type StateType => typeof(ManagerUpgradeState);

    public required Label NameText { get; init; }

    public required Label GeneratorText { get; init; }

    public required Label LevelText { get; init; }

    public required Label UpgradeCost { get; init; }

    public required ManagerPortrait Portrait { get; init; }

    public required SceneObject UpgradeButton { get; init; }

    /// <summary>Stands both for the last level and for an upgrade that the player cannot pay; its text says which.</summary>
    public required SceneObject MaxButton { get; init; }

    public required Label MaxButtonText { get; init; }

    public required Comparison UpgradeProduction { get; init; }

    public required Comparison UpgradeCooldown { get; init; }

    /// <summary>Whatever speaks of the next level, and so is hidden at the last.</summary>
    public required IReadOnlyList<SceneObject> NextLevelObjects { get; init; }

    public void Inject(ILocalizationService localizationService, ManagerService managerService, ISharedService sharedService)
    {
        this.localizationService = localizationService;
        this.managerService = managerService;
        this.sharedService = sharedService;
    }

    public void Upgrade()
    {
        // The upgrade is started but not awaited, so Refresh shows what the manager service holds
        // as soon as the call returns.
        managerService.UpgradeManager(Data).Forget();
        Refresh();
    }

    protected override void OnViewEnabled()
    {
        base.OnViewEnabled();
        Refresh();
    }

    private void Refresh()
    {
        // The screen makes sense only for an owned manager. Opening it for any other stops here,
        // with the id in the message, before any text is changed.
        var owned = managerService.GetUserManager(Data) ?? throw new InvalidOperationException($"{Data.Id} is not owned.");
        var cost = ManagerUtility.GetUserManagerUpgradeCost(owned, Data);
        NameText.Text = localizationService.GetLocalization(Data.NameLocalization);
        UpgradeCost.Text = FormatUtility.TruncateValue(CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(cost));
        // Levels count from zero in the data and from one on the screen, so a stored level of 0
        // reads "1".
        LevelText.Text = (owned.Level + 1).ToString(CultureInfo.InvariantCulture);
        Portrait.Show(Data);
        ShowEffect(owned.Level);

        var isAtTop = owned.Level >= ManagerService.MAX_LEVEL;
        // Affordability alone decides which of the two buttons shows, and exactly one of them
        // does. The level only picks the wording on MaxButton and hides the parts about the next
        // level.
        var canUpgrade = managerService.CanAffordToUpgrade(Data);
        UpgradeButton.SetActive(canUpgrade);
        MaxButton.SetActive(!canUpgrade);
        MaxButtonText.Text = localizationService.GetLocalization(isAtTop ? "UI/TEXT_CREW_AT_TOP" : "UI/TEXT_NEEDS_GEMS");
        foreach (var part in NextLevelObjects)
        {
            part.SetActive(!isAtTop);
        }
    }

    /// <summary>
    /// A manager is shown either as raising production or as shortening the cooldown. A production
    /// multiplier above zero selects the first, anything else the second.
    /// </summary>
    private void ShowEffect(int level)
    {
        var generator = sharedService.GetSharedWorld().FindGenerator(Data.SharedGeneratorId);
        var raisesProduction = Data.ProductionMultiplier > 0;
        // A generator that is not found adds nothing to the key, leaving the bare prefix to be
        // looked up, and the cooldown figures below are then not written.
        GeneratorText.Text = localizationService.GetLocalization("FACTORIES/" + generator?.LocalizationKey);
        UpgradeProduction.Container.SetActive(raisesProduction);
        UpgradeCooldown.Container.SetActive(!raisesProduction);
        if (raisesProduction)
        {
            // The multiplier is scaled by the level counted from one. With 1.5 at stored level 3
            // the figures are 1.5 * 4 = 6 now and 1.5 * 5 = 7.5 next.
            UpgradeProduction.Show(Data.ProductionMultiplier * (level + 1), Data.ProductionMultiplier * (level + 2), "x");
        }
        else if (generator is not null)
        {
            var seconds = (float)GeneratorUtility.GetGeneratorCooldown(generator).TotalSeconds;
            // The reduction is taken once from the present cooldown: 10 seconds less 3 shows 7. A
            // result under the minimum shows the minimum instead.
            UpgradeCooldown.Show(
                seconds, Math.Max(seconds - Data.CooldownReductionSeconds, GeneratorUtility.MIN_COOLDOWN_SECONDS), "s");
        }
    }

    /// <summary>A figure as it is now, and as it will be after the upgrade.</summary>
    public sealed record Comparison(SceneObject Container, Label TextBefore, Label TextAfter)
    {
        public void Show(float before, float after, string unit)
        {
            // Seven significant digits hide float noise, so 3.3000002 prints as 3.3, and the
            // invariant culture keeps the decimal point the same in each language.
            TextBefore.Text = before.ToString("G7", CultureInfo.InvariantCulture) + unit;
            TextAfter.Text = after.ToString("G7", CultureInfo.InvariantCulture) + unit;
        }
    }
}
