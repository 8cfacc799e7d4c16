/*
 * InitializeUser builds a new record from the shared design, and adding or removing currency then
 * changes its balances in memory. The other operations throw, so code that is tried out on this
 * record may only read it and move currency.
 */
using Game.Services.SharedService;
using Game.Utility;
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.UserMilestones;

namespace Game.Services.UserService;

/// <summary>A throwaway record for trying out earnings: it keeps balances, fires no signal and is never saved.</summary>
public sealed class FakeUserService(ISharedService sharedService) : IUserService
{
    private User? user;

    /// <summary>
    /// InitializeUser must run first; GetUser is the way to ask without an exception, as it returns
    /// null until then.
    /// </summary>
    public User User => user ?? throw new InvalidOperationException("The record has not been made yet.");

    public Task InitializeUser()
    {
        user = NewUserFactory.Create(sharedService);
        return Task.CompletedTask;
    }

    public User? GetUser() => user;

    public Task AddCurrency(Currency currency)
    {
        if (CurrencyUtility.FindCurrency(User.Currencies, currency.Id) is { } held)
        {
            held.Amount += currency.Amount;
        }
        else
        {
            // A currency not held yet gets an entry of its own, so later additions do not alter
            // the caller's object.
            User.Currencies = [.. User.Currencies, new Currency { Id = currency.Id, Amount = currency.Amount }];
        }

        return Task.CompletedTask;
    }

    public Task RemoveCurrency(Currency currency)
    {
        // A currency that is not held matches nothing and is passed over without an entry being
        // made.
        foreach (var held in User.Currencies.Where(held => held.Id == currency.Id))
        {
            held.Amount -= currency.Amount;
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// The exception leaves the call itself and not a returned task, so it appears even when the
    /// caller does not await.
    /// </summary>
    public Task StartGenerator(SharedGenerator sharedGenerator) => throw BalancesOnly();

    public Task UpgradeGenerator(SharedGenerator sharedGenerator) => throw BalancesOnly();

    public Task ClaimGeneratorReward(SharedGenerator sharedGenerator) => throw BalancesOnly();

    public Task AddGenerator(SharedGenerator sharedGenerator) => throw BalancesOnly();

    public Task SetGeneratorAutomated(SharedGenerator sharedGenerator) => throw BalancesOnly();

    public void SetGeneratorOnCooldown(SharedGenerator sharedGenerator) => throw BalancesOnly();

    public Task AddMilestone(UserMilestone userMilestone) => throw BalancesOnly();

    public Task RemoveMilestone(UserMilestone userMilestone) => throw BalancesOnly();

    public Task ResetUser() => throw BalancesOnly();

    public Task<bool> SaveUser() => throw BalancesOnly();

    private static NotSupportedException BalancesOnly() => new("A throwaway record only keeps balances.");
}
