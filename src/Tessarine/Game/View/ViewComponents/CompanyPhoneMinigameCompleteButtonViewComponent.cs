/*
 * Shows the cost of the minigame whose index is held in DataHandler, and swaps an enabled button
 * for a disabled one by whether the player can afford it. The index is read again on each refresh,
 * so it must be set before this component is enabled. Refreshes come from Enable and from user
 * changes, until Disable unsubscribes.
 */
using Game.DataHandler;
using Game.Services.CompanyPhoneService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models;

namespace Game.View.ViewComponents;

/// <summary>The price of the open app, on a button that works only while the player can pay it.</summary>
public sealed class CompanyPhoneMinigameCompleteButtonViewComponent : ViewComponent
{
    private CompanyPhoneService companyPhoneService = null!;
    private OnUserChangedSignal onUserChangedSignal = null!;

    public required SceneObject EnabledButton { get; init; }

    public required SceneObject DisabledButton { get; init; }

    public required Label CostText { get; init; }

    public void Inject(CompanyPhoneService companyPhoneService, OnUserChangedSignal onUserChangedSignal)
    {
        this.companyPhoneService = companyPhoneService;
        this.onUserChangedSignal = onUserChangedSignal;
    }

    public override void Enable()
    {
        onUserChangedSignal.Event += OnUserChanged;
        Refresh();
    }

    public override void Disable() => onUserChangedSignal.Event -= OnUserChanged;

    /// <summary>
    /// Adapts the signal's signature; the user it brings is not needed, since the service answers
    /// for affordability.
    /// </summary>
    private void OnUserChanged(User user) => Refresh();

    private void Refresh()
    {
        var index = DataHandler<CompanyPhoneMinigameData>.GetData().Index;
        var isAffordable = companyPhoneService.CanAffordMinigame(index);
        // The cost is an array of currencies, and only its soft currency part is shown.
        var cost = CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(companyPhoneService.GetMinigameCost(index));
        EnabledButton.SetActive(isAffordable);
        DisabledButton.SetActive(!isAffordable);
        CostText.Text = FormatUtility.TruncateValue(cost);
    }
}
