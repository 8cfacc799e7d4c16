/*
 * Assembles a starting record in memory and only returns it. Create gathers the currencies, one
 * generator record for each generator of the shared world, and the phone. The shared world
 * therefore has to be available before Create is called.
 */
using Game.Services.SharedService;
using Game.Utility;
using Tessarine.Models;
using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Shared;

namespace Game.Services.UserService;

/// <summary>Makes the record that a new player starts with.</summary>
public static class NewUserFactory
{
    private const int PHONE_MINIGAME_COUNT = 6;

    public static User Create(ISharedService sharedService) => new()
    {
        Currencies = GetCurrencies(),
        UserGenerators = GetUserGenerators(sharedService),
        UserCompanyPhone = GetUserCompanyPhone(),
    };

    public static Currency[] GetCurrencies() =>
    [
        new() { Id = CurrencyUtility.SOFT_CURRENCY_ID, Amount = 1 },
        new() { Id = CurrencyUtility.XP_CURRENCY_ID },
        new() { Id = CurrencyUtility.HARD_CURRENCY_ID },
    ];

    /// <summary>
    /// Keeps the order of the shared generators; an empty world gives an empty array.
    /// </summary>
    public static UserGenerator[] GetUserGenerators(ISharedService sharedService) =>
        Array.ConvertAll(sharedService.GetSharedWorld().Generators, GetDefaultUserGenerator);

    public static UserGenerator GetDefaultUserGenerator(SharedGenerator sharedGenerator) =>
        new() { SharedGeneratorId = sharedGenerator.Id };

    public static UserCompanyPhone GetUserCompanyPhone() => new() { MinigamesCompleted = new bool[PHONE_MINIGAME_COUNT] };
}
