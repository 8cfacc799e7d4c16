using Game.Services.ManagerService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models.Managers;

namespace Game.Commands;

/// <summary>Buys a manager from the shop, if the player can pay and does not have them yet.</summary>
public sealed class PurchaseManagerCommand(IUserService userService, ManagerService managerService) : Command<SharedManager>
{
    public override void Execute(SharedManager value)
    {
        if (value is { IsPurchasable: true, PurchaseCost: { } cost }
            && !managerService.IsManagerUnlocked(value)
            && CurrencyUtility.GetCurrencyAmountFromCurrencyArray(userService.User.Currencies, cost.Id) >= cost.Amount)
        {
            userService.RemoveCurrency(cost).Forget();
            managerService.AddManager(value).Forget();
        }
    }
}
