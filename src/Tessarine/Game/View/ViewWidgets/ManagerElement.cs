/*
 * Fills a manager's card from ManagerService, which tells whether the player owns the manager and
 * can afford the next upgrade. Inject has to come first, then SetData, and only then Refresh,
 * which reads both the services and SharedManager. From then on the upgrade signal keeps the card
 * current: each upgrade rechecks the symbol, and one of the card's own manager redraws the whole
 * card.
 */
using System.Globalization;
using Game.Commands;
using Game.Services.LocalizationService;
using Game.Services.ManagerService;
using Game.Signals;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models.Managers;

namespace Game.View.ViewWidgets;

/// <summary>One manager's card in the collection.</summary>
public sealed class ManagerElement : Component
{
    private const string SHORT_NAME_GENERATOR_ID = "generator_7";

    private ManagerService managerService = null!;
    private ILocalizationService localizationService = null!;
    private OpenManagerUpgradeCommand openManagerUpgradeCommand = null!;

    public required SceneObject LockedPanel { get; init; }

    public required SceneObject UnlockedPanel { get; init; }

    public required SceneObject UpgradeSymbol { get; init; }

    public required Label UnlockedInText { get; init; }

    public required Label NameText { get; init; }

    public required Label LevelText { get; init; }

    public required ManagerPortrait Portrait { get; init; }

    public SharedManager SharedManager { get; private set; } = null!;

    public void Inject(
        ManagerService managerService,
        ILocalizationService localizationService,
        OpenManagerUpgradeCommand openManagerUpgradeCommand,
        OnManagerUpgradedSignal onManagerUpgradedSignal)
    {
        this.managerService = managerService;
        this.localizationService = localizationService;
        this.openManagerUpgradeCommand = openManagerUpgradeCommand;
        onManagerUpgradedSignal.Event += OnManagerUpgraded;
    }

    public void SetData(SharedManager sharedManager)
    {
        SharedManager = sharedManager;
        SceneObject.Name = sharedManager.Id;
    }

    public void OpenManagerUpgrade() => openManagerUpgradeCommand.Execute(SharedManager);

    public void Refresh()
    {
        var owned = managerService.GetUserManager(SharedManager);
        LockedPanel.SetActive(owned is null);
        UnlockedPanel.SetActive(owned is not null);
        // The one generator named by the constant gets a fixed short name key; managers of the
        // others bring their own key.
        NameText.Text = localizationService.GetLocalization(SharedManager.SharedGeneratorId == SHORT_NAME_GENERATOR_ID
            ? "MANAGERS/MANAGER_GENERATOR_7_SHORT"
            : SharedManager.NameLocalization);
        UpgradeSymbol.SetActive(managerService.CanAffordToUpgrade(SharedManager));
        UnlockedInText.Text = SharedManager.IsPurchasable
            ? localizationService.GetLocalization("UI/CONTENT_SHOP_PURCHASE")
            : localizationService.Format("UI/TEXT_UNLOCKS_IN", managerService.GetManagerUnlockLevel(SharedManager));
        // Levels are stored from zero and shown from one, so a stored 0 reads "1". Without an
        // owned manager the sum is null, and so is the text.
        LevelText.Text = (owned?.Level + 1)?.ToString(CultureInfo.InvariantCulture);
        Portrait.SetLocked(owned is null);
        Portrait.Show(SharedManager);
    }

    public void OnManagerUpgraded(SharedManager upgraded, UserManager userManager)
    {
        // Rechecked whichever manager was upgraded, since paying for one can put the upgrade of
        // another out of reach.
        UpgradeSymbol.SetActive(managerService.CanAffordToUpgrade(SharedManager));
        if (upgraded.Id == SharedManager.Id)
        {
            Refresh();
        }
    }
}
