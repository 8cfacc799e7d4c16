/*
 * Builds a complete economy in memory, which EconomyFixture registers as the shared service, so
 * that the game's own classes read these numbers. The constructor files the generators, managers
 * and boost under the lists inherited from the base class, and the properties give a test direct
 * access to the same entries. Amounts are made through Soft, Hard and Xp, which supply the
 * currency ids.
 */
using Game.Services.SharedService;
using Game.Utility;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Driver.Economy;

/// <summary>Small design data with round numbers. A test may change its own copy freely.</summary>
public sealed class SampleDesign : BaseSharedService
{
    /// <summary>
    /// Property initialisers run before this body, so Shack, Depot, Foreman, Clerk and Rush already
    /// exist when they are put into the lists.
    /// </summary>
    public SampleDesign()
    {
        World.Generators = [Shack, Depot];
        Managers.Managers = [Foreman, Clerk];
        TimedBoosts.TimedBoosts = [Rush];
        // XpToNextLevel counts for one level, not in total: GameDriver.RaiseTo adds up the levels
        // passed, which here would put level 3 at 10 + 20 = 30.
        Levels.Levels =
        [
            new() { XpToNextLevel = 10, Triggers = ["Generator2Unlock", "ManagerUnlock:M10"] },
            new() { XpToNextLevel = 20, Triggers = ["ManagerUnlock:M1"] },
        ];
        // Repeat receives one finished Currency, so Soft(100) runs once and its result fills all
        // six places of the first row; Hard(300) does the same for the second.
        CompanyPhone.Costs = [[.. Enumerable.Repeat(Soft(100), 6)], [.. Enumerable.Repeat(Hard(300), 6)]];
        CompanyPhone.Rewards = [[Hard(5)], [Hard(50)]];
    }

    /// <summary>The first generator, which a new player can just afford.</summary>
    public SharedGenerator Shack { get; } = new()
    {
        Id = "shack",
        LocalizationKey = "SHACK",
        BuildCost = [Soft(1)],
        BaseCost = [Soft(10)],
        CostMultiplier = 1.5f,
        BaseRewards = [Soft(10), Xp(2)],
        BaseCooldownSeconds = 60,
        RewardMultipliers = [new() { MinLevel = 10, Multiplier = 2 }, new() { MinLevel = 25, Multiplier = 3 }],
    };

    /// <summary>The second generator, locked at first and priced in two currencies.</summary>
    public SharedGenerator Depot { get; } = new()
    {
        Id = "depot",
        LocalizationKey = "DEPOT",
        BuildCost = [Soft(100), Hard(5)],
        BaseCost = [Soft(100), Hard(1)],
        CostMultiplier = 2,
        BaseRewards = [Soft(100)],
        BaseCooldownSeconds = 100,
    };

    /// <summary>Automates the shack and raises its rewards.</summary>
    public SharedManager Foreman { get; } = new()
    {
        Id = "m1",
        SharedGeneratorId = "shack",
        NameLocalization = "MANAGERS/FOREMAN",
        IsPrimary = true,
        AllowsAutomation = true,
        ProductionMultiplier = 1.5f,
        BaseCost = 10,
        CostMultiplier = 1.5f,
    };

    /// <summary>Shortens the shack's cooldown.</summary>
    public SharedManager Clerk { get; } = new()
    {
        Id = "m10",
        SharedGeneratorId = "shack",
        ProductionMultiplier = 0.5f,
        CooldownReductionSeconds = 10,
    };

    public SharedRewardMultiplierTimedBoost Rush { get; } =
        new() { Id = "rush", CooldownHours = 4, Multiplier = 2, LengthHours = 1 };

    /// <summary>
    /// Takes its id from the constant that EconomyFixture.SetBalance also uses, so prices and
    /// balances name the same currency.
    /// </summary>
    public static Currency Soft(long amount) => new() { Id = CurrencyUtility.SOFT_CURRENCY_ID, Amount = amount };

    public static Currency Hard(long amount) => new() { Id = CurrencyUtility.HARD_CURRENCY_ID, Amount = amount };

    public static Currency Xp(long amount) => new() { Id = CurrencyUtility.XP_CURRENCY_ID, Amount = amount };

    public override string GetClientVersion() => "1.0.0";

    public override bool GetIsMaintenance() => false;

    /// <summary>
    /// The constructor has already filled the data, so there is nothing to wait for.
    /// </summary>
    public override Task LoadShared() => Task.CompletedTask;
}
