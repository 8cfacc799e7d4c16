/*
 * Writes the amount of the currency named by CurrencyId into a label, shortened by FormatUtility.
 * Enable fills the label from the current user and then listens for user changes, each of which
 * brings the user to read from; Disable stops listening. Inject must come before Enable.
 */
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine.UI;
using Tessarine.Models;

namespace Game.View.ViewComponents;

/// <summary>Shows how much of a currency the player has, on a screen that spends it and covers the HUD's counter.</summary>
public sealed class BalanceViewComponent : ViewComponent
{
    private IUserService userService = null!;
    private OnUserChangedSignal onUserChangedSignal = null!;

    public required string CurrencyId { get; init; }

    public required Label AmountText { get; init; }

    public void Inject(IUserService userService, OnUserChangedSignal onUserChangedSignal)
    {
        this.userService = userService;
        this.onUserChangedSignal = onUserChangedSignal;
    }

    public override void Enable()
    {
        // Without this first call the label would keep its old text until the user next changed.
        Refresh(userService.User);
        onUserChangedSignal.Event += Refresh;
    }

    public override void Disable() => onUserChangedSignal.Event -= Refresh;

    private void Refresh(User user) =>
        AmountText.Text =
            FormatUtility.TruncateValue(CurrencyUtility.GetCurrencyAmountFromCurrencyArray(user.Currencies, CurrencyId));
}
