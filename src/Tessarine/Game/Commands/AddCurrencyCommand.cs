using Game.Services.UserService;
using Tessarine.Models;

namespace Game.Commands;

/// <summary>Adds an amount to a balance.</summary>
public sealed class AddCurrencyCommand(IUserService userService) : CommandAsync<Currency>
{
    public override Task Execute(Currency value) => userService.AddCurrency(value);
}
