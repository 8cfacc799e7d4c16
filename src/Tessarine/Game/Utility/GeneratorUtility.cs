using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Halvix.Engine;
using Tessarine.Models;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Utility;

/// <summary>A generator's rewards, costs and cooldown. Each factor applies in single precision and is then truncated.</summary>
public static class GeneratorUtility
{
    public const float MIN_COOLDOWN_SECONDS = 0.5f;

    private static readonly RunLocal<RuleServices?> services = new();

    private static RuleServices Services =>
        services.Value ?? throw new InvalidOperationException("The generator rules have no services yet.");

    public static void SetServices(ISharedService sharedService, IDateTimeService dateTimeService, IUserService userService) =>
        services.Value = new RuleServices(sharedService, dateTimeService, userService);

    /// <summary>What one collection pays for a base reward at the given level, which need not be the current one.</summary>
    public static long GetGeneratorCurrencyReward(User user, int level, long baseReward, SharedGenerator sharedGenerator) =>
        FinishReward(GetRewardBeforeBoosts(user, level, baseReward, sharedGenerator), user, level);

    /// <summary>
    /// A reward with its steps and managers applied, which only a change to the records or the design can change; null when
    /// the player has no record of the generator, which pays nothing.
    /// </summary>
    public static long? GetRewardBeforeBoosts(User user, int level, long baseReward, SharedGenerator sharedGenerator)
    {
        if (user.FindUserGenerator(sharedGenerator.Id) is null)
        {
            return null;
        }

        var reward = ApplyRewardSteps(baseReward, level, sharedGenerator);
        return ApplyManagers(reward, user, sharedGenerator);
    }

    /// <summary>Applies the boosts running at this moment, and then the level, to a reward from <see cref="GetRewardBeforeBoosts"/>.</summary>
    public static long FinishReward(long? beforeBoosts, User user, int level) =>
        beforeBoosts is { } reward ? CurrencyUtility.SafeProduct(ApplyBoosts(reward, user), level) : 0;

    public static long GetGeneratorSoftCurrencyReward(User user, int level, SharedGenerator sharedGenerator)
    {
        var baseReward = CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(sharedGenerator.BaseRewards);
        return GetGeneratorCurrencyReward(user, level, baseReward, sharedGenerator);
    }

    /// <summary>The cost, in one currency, of the upgrade from the given level to the next.</summary>
    public static long GetGeneratorUpgradeCost(int level, string currencyId, SharedGenerator sharedGenerator)
    {
        var baseCost = CurrencyUtility.GetCurrencyAmountFromCurrencyArray(sharedGenerator.BaseCost, currencyId);
        return long.CreateSaturating(MathF.Pow(sharedGenerator.CostMultiplier, level) * baseCost);
    }

    public static long GetGeneratorSoftCurrencyUpgradeCost(int level, SharedGenerator sharedGenerator) =>
        GetGeneratorUpgradeCost(level, CurrencyUtility.SOFT_CURRENCY_ID, sharedGenerator);

    public static bool CanUpgradeGenerator(User user, SharedGenerator sharedGenerator) =>
        CanUpgradeGenerator(user, sharedGenerator, user.Currencies);

    public static bool CanUpgradeGenerator(User user, SharedGenerator sharedGenerator, Currency[] currencies)
    {
        var level = user.GetUserGenerator(sharedGenerator.Id).Level;
        foreach (var cost in sharedGenerator.BaseCost)
        {
            var held = CurrencyUtility.GetCurrencyAmountFromCurrencyArray(currencies, cost.Id);
            if (held < GetGeneratorUpgradeCost(level, cost.Id, sharedGenerator))
            {
                return false;
            }
        }

        return true;
    }

    public static SharedGenerator GetSharedGenerator(UserGenerator userGenerator, SharedWorld sharedWorld) =>
        sharedWorld.FindGenerator(userGenerator.SharedGeneratorId)
        ?? throw new InvalidOperationException($"No GetSharedGenerator found with id {userGenerator.SharedGeneratorId}");

    /// <summary>The level of the next reward step, or 0 when all are reached.</summary>
    public static int GetNextRewardMultiplierLevel(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        var next = 0;
        foreach (var step in sharedGenerator.RewardMultipliers)
        {
            if (step.MinLevel > userGenerator.Level && (next == 0 || step.MinLevel < next))
            {
                next = step.MinLevel;
            }
        }

        return next;
    }

    /// <summary>The level of the highest reward step reached, or 0 when none is.</summary>
    public static int GetLastRewardMultiplierLevel(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        var last = 0;
        foreach (var step in sharedGenerator.RewardMultipliers)
        {
            if (step.MinLevel <= userGenerator.Level)
            {
                last = Math.Max(last, step.MinLevel);
            }
        }

        return last;
    }

    /// <summary>How many reward steps are reached, not counting one that lies below an earlier one.</summary>
    public static int GetGeneratorStage(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        var stage = 0;
        var highest = int.MinValue;
        foreach (var step in sharedGenerator.RewardMultipliers)
        {
            if (step.MinLevel <= userGenerator.Level && step.MinLevel > highest)
            {
                highest = step.MinLevel;
                stage++;
            }
        }

        return stage;
    }

    /// <summary>Which of its four looks the building has. The levels are the same for every generator.</summary>
    public static int GetGeneratorAnimationStage(SharedGenerator sharedGenerator, UserGenerator userGenerator) =>
        userGenerator.Level switch
        {
            <= 0 => 0,
            < 25 => 1,
            < 50 => 2,
            _ => 3,
        };

    /// <summary>The player level that unlocks the generator, or 0 when no level does.</summary>
    public static int GetGeneratorUnlockLevel(SharedGenerator sharedGenerator)
    {
        var design = Services.Shared;
        var unlock = TriggerUtility.GetGeneratorUnlockTrigger(design.GetSharedWorld().IndexOf(sharedGenerator.Id));
        return LevelUtility.GetUnlockLevel(design.GetSharedLevels(), trigger => trigger == unlock);
    }

    /// <summary>The length of a cycle after the reductions of the player's managers.</summary>
    public static TimeSpan GetGeneratorCooldown(UserGenerator userGenerator)
    {
        var rules = Services;
        var generator = GetSharedGenerator(userGenerator, rules.Shared.GetSharedWorld());
        var reduction = 0f;
        foreach (var (owned, manager) in rules.Roster.At(generator, rules.Users.User.UserManagers, rules.Shared.GetSharedManagers()))
        {
            reduction += manager.CooldownReductionSeconds * (owned.Level + 1);
        }

        return DurationUtility.FromSeconds(MathF.Max(generator.BaseCooldownSeconds - reduction, MIN_COOLDOWN_SECONDS));
    }

    public static TimeSpan GetGeneratorCooldown(SharedGenerator sharedGenerator) =>
        GetGeneratorCooldown(Services.Users.User.GetUserGenerator(sharedGenerator.Id));

    private static long ApplyRewardSteps(long reward, int level, SharedGenerator generator)
    {
        foreach (var step in generator.RewardMultipliers)
        {
            if (step.MinLevel <= level)
            {
                reward = long.CreateSaturating(step.Multiplier * reward);
            }
        }

        return reward;
    }

    private static long ApplyManagers(long reward, User user, SharedGenerator generator)
    {
        if (user.UserManagers.Length == 0)
        {
            return reward;
        }

        var rules = Services;
        foreach (var (owned, manager) in rules.Roster.At(generator, user.UserManagers, rules.Shared.GetSharedManagers()))
        {
            if (manager.ProductionMultiplier >= 1)
            {
                reward = long.CreateSaturating(manager.ProductionMultiplier * reward * (owned.Level + 1));
            }
        }

        return reward;
    }

    private static long ApplyBoosts(long reward, User user)
    {
        if (user.TimedBoosts.Count == 0)
        {
            return reward;
        }

        var (design, clock, _) = Services;
        var now = clock.GetTime();
        foreach (var (id, activated) in user.TimedBoosts)
        {
            if (design.GetSharedTimedBoosts().FindBoost(id) is SharedRewardMultiplierTimedBoost boost
                && activated + DurationUtility.FromHours(boost.LengthHours) > now)
            {
                reward = long.CreateSaturating(boost.Multiplier * reward);
            }
        }

        return reward;
    }

    private sealed record RuleServices(ISharedService Shared, IDateTimeService Clock, IUserService Users)
    {
        public ManagerRoster Roster { get; } = new();
    }
}
