/*
 * InitializeUser loads or creates the record, and the other methods then change that same object
 * in place. The constructor ties saving to the user-changed signal, so raising it is also what
 * starts a save. Add and Remove are the shared path for balances and raise their own signals, so
 * one operation may announce several changes. The signal for the operation itself comes last,
 * except in StartGenerator, where it comes before the user-changed signal.
 */
using Game.Services.SaveService;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.UserMilestones;

namespace Game.Services.UserService;

/// <summary>Changes the live record, announces each change in an order that listeners rely on, and has it saved.</summary>
public sealed class FirebaseUserService : IUserService
{
    private readonly ISharedService sharedService;
    private readonly ISaveLoadService saveLoadService;
    private readonly IDateTimeService dateTimeService;
    private readonly OnUserChangedSignal onUserChangedSignal;
    private readonly OnGeneratorBuiltSignal onGeneratorBuiltSignal;
    private readonly OnCurrencyAddedSignal onCurrencyAddedSignal;
    private readonly OnGeneratorCollectedSignal onGeneratorCollectedSignal;
    private readonly OnGeneratorUpgradedSignal onGeneratorUpgradedSignal;
    private readonly OnCurrencyRemovedSignal onCurrencyRemovedSignal;
    private readonly OnGeneratorStartedSignal onGeneratorStartedSignal;
    private readonly OnGeneratorAutomatedSignal onGeneratorAutomatedSignal;
    /// <summary>
    /// Null until InitializeUser has loaded or created the record; ResetUser does not clear it.
    /// </summary>
    private User? user;

    public FirebaseUserService(
        ISharedService sharedService,
        ISaveLoadService saveLoadService,
        IDateTimeService dateTimeService,
        OnUserChangedSignal onUserChangedSignal,
        OnGeneratorBuiltSignal onGeneratorBuiltSignal,
        OnCurrencyAddedSignal onCurrencyAddedSignal,
        OnGeneratorCollectedSignal onGeneratorCollectedSignal,
        OnGeneratorUpgradedSignal onGeneratorUpgradedSignal,
        OnCurrencyRemovedSignal onCurrencyRemovedSignal,
        OnGeneratorStartedSignal onGeneratorStartedSignal,
        OnGeneratorAutomatedSignal onGeneratorAutomatedSignal)
    {
        this.sharedService = sharedService;
        this.saveLoadService = saveLoadService;
        this.dateTimeService = dateTimeService;
        this.onUserChangedSignal = onUserChangedSignal;
        this.onGeneratorBuiltSignal = onGeneratorBuiltSignal;
        this.onCurrencyAddedSignal = onCurrencyAddedSignal;
        this.onGeneratorCollectedSignal = onGeneratorCollectedSignal;
        this.onGeneratorUpgradedSignal = onGeneratorUpgradedSignal;
        this.onCurrencyRemovedSignal = onCurrencyRemovedSignal;
        this.onGeneratorStartedSignal = onGeneratorStartedSignal;
        this.onGeneratorAutomatedSignal = onGeneratorAutomatedSignal;
        // From here on every user-changed signal starts a save, which is why most methods below
        // raise the signal and do not call SaveUser.
        onUserChangedSignal.Event += SaveUser;
    }

    public User User => user ?? throw new InvalidOperationException("The player has not been loaded yet.");

    public async Task InitializeUser()
    {
        user = await saveLoadService.LoadUser();
        if (user is null)
        {
            // The shared design must be loaded before this, since both the new record and the loop
            // below are built from it.
            user = NewUserFactory.Create(sharedService);
            SaveUser(user);
        }

        foreach (var generator in sharedService.GetSharedWorld().Generators)
        {
            // A record saved before a generator joined the design lacks its entry, so a default
            // one is added. This raises no signal and starts no save; the entries go out with the
            // next one.
            if (user.FindUserGenerator(generator.Id) is null)
            {
                user.UserGenerators = [.. user.UserGenerators, NewUserFactory.GetDefaultUserGenerator(generator)];
            }
        }
    }

    public User? GetUser() => user;

    public Task AddCurrency(Currency currency)
    {
        Add(currency);
        return Task.CompletedTask;
    }

    public Task RemoveCurrency(Currency currency)
    {
        Remove(currency);
        return Task.CompletedTask;
    }

    public Task StartGenerator(SharedGenerator sharedGenerator)
    {
        var entry = User.GetUserGenerator(sharedGenerator.Id);
        // The end of the run is stored as a point in time, not as a remaining duration: started at
        // 100 with a cooldown of 30, it ends at 130.
        entry.CooldownReset = dateTimeService.GetTime() + GeneratorUtility.GetGeneratorCooldown(entry);
        entry.IsStarted = true;
        // Start listeners run before the user-changed signal, so
        // TriggerFirstGeneratorStartedListener may already have completed a trigger when that
        // signal is raised.
        onGeneratorStartedSignal.Trigger(sharedGenerator);
        onUserChangedSignal.Trigger(User);
        return Task.CompletedTask;
    }

    public Task UpgradeGenerator(SharedGenerator sharedGenerator)
    {
        if (User.FindUserGenerator(sharedGenerator.Id) is not { } entry)
        {
            return Task.CompletedTask;
        }

        // All costs are priced at the present level before anything is paid or the level rises.
        var costs = Array.ConvertAll(sharedGenerator.BaseCost, cost => new Currency
        {
            Id = cost.Id,
            Amount = GeneratorUtility.GetGeneratorUpgradeCost(entry.Level, cost.Id, sharedGenerator),
        });
        // The player pays every cost or none. A refusal still raises the user-changed signal, and
        // with it a save, but no upgrade signal.
        if (!CurrencyUtility.CanPay(User.Currencies, costs))
        {
            onUserChangedSignal.Trigger(User);
            return Task.CompletedTask;
        }

        // Each Remove raises signals while the level is still the old one. With two costs,
        // user-changed is raised three times: once per cost and once after the level has risen.
        Array.ForEach(costs, Remove);
        entry.Level++;
        onUserChangedSignal.Trigger(User);
        // The level must have risen by now, because TriggerUpgradeGeneratorListener compares it
        // with the levels in the design.
        onGeneratorUpgradedSignal.Trigger(sharedGenerator, entry);
        return Task.CompletedTask;
    }

    public Task ClaimGeneratorReward(SharedGenerator sharedGenerator)
    {
        var entry = User.GetUserGenerator(sharedGenerator.Id);
        // Cleared before the rewards are added, so listeners to the currency signals already see
        // the generator as stopped.
        entry.IsStarted = false;
        foreach (var reward in sharedGenerator.BaseRewards)
        {
            var amount = GeneratorUtility.GetGeneratorCurrencyReward(User, entry.Level, reward.Amount, sharedGenerator);
            Add(new Currency { Id = reward.Id, Amount = amount });
        }

        onUserChangedSignal.Trigger(User);
        onGeneratorCollectedSignal.Trigger(sharedGenerator);
        return Task.CompletedTask;
    }

    public Task AddGenerator(SharedGenerator sharedGenerator)
    {
        var entry = User.GetUserGenerator(sharedGenerator.Id);
        // A generator that is already built, or that cannot be afforded, is left alone without any
        // signal, unlike a refused upgrade.
        if (entry.Level > 0 || !User.CanAffordGenerator(sharedGenerator))
        {
            return Task.CompletedTask;
        }

        foreach (var cost in sharedGenerator.BuildCost)
        {
            // Remove would raise the user-changed signal even with no matching balance, so costs
            // in a currency that is not held are skipped.
            if (CurrencyUtility.FindCurrency(User.Currencies, cost.Id) is not null)
            {
                Remove(cost);
            }
        }

        // Building is the step from level 0 to 1; the entry itself already exists.
        entry.Level = 1;
        onUserChangedSignal.Trigger(User);
        onGeneratorBuiltSignal.Trigger(sharedGenerator);
        return Task.CompletedTask;
    }

    public Task SetGeneratorAutomated(SharedGenerator sharedGenerator)
    {
        var entry = User.GetUserGenerator(sharedGenerator.Id);
        // This is a switch: a second call turns automation off again.
        entry.IsAutomated = !entry.IsAutomated;
        // Saved directly, so user-changed listeners are not told; only the automated signal is
        // raised.
        SaveUser(User);
        onGeneratorAutomatedSignal.Trigger(entry);
        return Task.CompletedTask;
    }

    /// <summary>Moves the end of the generator's cycle one cooldown from now, without starting it.</summary>
    public void SetGeneratorOnCooldown(SharedGenerator sharedGenerator)
    {
        // IsStarted stays as it is and no start signal is raised, so this does not count as a run
        // for the start triggers.
        var entry = User.GetUserGenerator(sharedGenerator.Id);
        entry.CooldownReset = dateTimeService.GetTime() + GeneratorUtility.GetGeneratorCooldown(entry);
        onUserChangedSignal.Trigger(User);
    }

    public Task AddMilestone(UserMilestone userMilestone)
    {
        User.UserMilestones = [.. User.UserMilestones, userMilestone];
        onUserChangedSignal.Trigger(User);
        return Task.CompletedTask;
    }

    public Task RemoveMilestone(UserMilestone userMilestone)
    {
        // Entries equal to the given one go; if none is, the signal and its save still follow.
        User.UserMilestones = Array.FindAll(User.UserMilestones, milestone => milestone != userMilestone);
        onUserChangedSignal.Trigger(User);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Deletes the stored record only; the one in memory stays available through User.
    /// </summary>
    public Task ResetUser() => saveLoadService.DeleteUser();

    /// <summary>
    /// For callers that want to wait for the result; the private overload starts the save and does
    /// not wait.
    /// </summary>
    public Task<bool> SaveUser() => saveLoadService.SaveUser(User);

    private void SaveUser(User changed) => saveLoadService.SaveUser(changed).Forget();

    private void Add(Currency currency)
    {
        // The currency-added signal is raised only when a balance already exists. A first amount
        // is stored as a new entry, apart from the caller's object, and announced by user-changed
        // alone.
        if (CurrencyUtility.FindCurrency(User.Currencies, currency.Id) is { } held)
        {
            held.Amount = CurrencyUtility.SafeSum(held.Amount, currency.Amount);
            onCurrencyAddedSignal.Trigger(currency);
        }
        else
        {
            User.Currencies = [.. User.Currencies, new Currency { Id = currency.Id, Amount = currency.Amount }];
        }

        onUserChangedSignal.Trigger(User);
    }

    /// <summary>
    /// The balance is not checked here. UpgradeGenerator and AddGenerator test affordability
    /// beforehand, while callers of RemoveCurrency have to do so themselves.
    /// </summary>
    private void Remove(Currency currency)
    {
        foreach (var held in User.Currencies)
        {
            if (held.Id == currency.Id)
            {
                held.Amount -= currency.Amount;
                onCurrencyRemovedSignal.Trigger(currency);
            }
        }

        onUserChangedSignal.Trigger(User);
    }
}
