using Game.Services.BoostService;
using Game.Services.CompanyPhoneService;
using Game.Services.GeneratorService;
using Game.Services.ManagerService;
using Game.Services.MilestoneService;
using Game.Services.SharedService;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Driver.Economy;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Driver.Pacing;

/// <summary>A sensible player who follows the tasks. Each move answers the seconds it takes, or null when it is not on.</summary>
/// <param name="readsCards">Whether the player reads the optional cards that pay: boosts, pickups and doubled idle pay.</param>
internal sealed class SimulatedPlayer(EconomyFixture game, bool readsCards)
{
    public const float CARD_SECONDS = 17;

    private const float CLICK_SECONDS = 1;
    private const float SCREEN_SECONDS = 3;
    private const float MINIGAME_SECONDS = 8;
    private const float HELD_UPGRADE_SECONDS = 0.25f;
    private const int SPARE_GEMS = 250;

    private readonly ISharedService design = game.Get<ISharedService>();
    private readonly GeneratorService generators = game.Get<GeneratorService>();
    private readonly MilestoneService milestones = game.Get<MilestoneService>();
    private readonly ManagerService managers = game.Get<ManagerService>();
    private readonly CompanyPhoneService phone = game.Get<CompanyPhoneService>();
    private readonly BoostService boosts = game.Get<BoostService>();

    public int Level => LevelUtility.GetPlayerLevel(
        CurrencyUtility.GetXpCurrencyAmountFromCurrencyArray(User.Currencies), design.GetSharedLevels());

    private User User => game.User;

    private SharedGenerator[] World => design.GetSharedWorld().Generators;

    private IEnumerable<SharedGenerator> Built => World.Where(generator => LevelOf(generator) > 0);

    private IEnumerable<SharedMilestone> OpenTasks => User.UserMilestones
        .Where(task => !task.Completed)
        .Select(task => design.GetSharedMilestones().Tracks[task.SharedTrack][task.SharedIndex]);

    public float ComeBack(long idlePay)
    {
        if (!readsCards)
        {
            return SCREEN_SECONDS;
        }

        game.Users.AddCurrency(SampleDesign.Soft(idlePay)).Forget();
        return SCREEN_SECONDS + CARD_SECONDS;
    }

    /// <summary>Makes the most pressing move, and answers 0 when nothing is worth doing.</summary>
    public float Act(float secondsLeft) =>
        ClaimTask() ?? Collect() ?? Automate() ?? TakeBoost() ?? Build() ?? SpendGems()
        ?? Upgrade(secondsLeft) ?? Run() ?? UsePhone() ?? 0;

    private static float Takes(float seconds, Task move)
    {
        move.Forget();
        return seconds;
    }

    private float? ClaimTask()
    {
        if (Array.Find(User.UserMilestones, task => task is { Completed: true, Claimed: false }) is not { } done)
        {
            return null;
        }

        milestones.ClaimMilestone(done);
        return CLICK_SECONDS;
    }

    private float? Collect() =>
        Newest(GeneratorState.ReadyToCollect) is { } ready ? Takes(CLICK_SECONDS, game.Users.ClaimGeneratorReward(ready)) : null;

    private float? Build() =>
        Newest(GeneratorState.ReadyToBuild) is { } lot ? Takes(SCREEN_SECONDS, game.Users.AddGenerator(lot)) : null;

    private float? Run() => Newest(GeneratorState.Idle) is { } idle
        ? Takes(CLICK_SECONDS + MINIGAME_SECONDS, game.Users.StartGenerator(idle))
        : null;

    private float? Automate() =>
        Built.FirstOrDefault(it => !IsAutomated(it) && ManagerUtility.CanGeneratorBeAutomated(it.Id, User)) is { } manual
            ? Takes(SCREEN_SECONDS, game.Users.SetGeneratorAutomated(manual))
            : null;

    private float? TakeBoost()
    {
        if (!readsCards
            || !User.CompletedTriggers.Contains(TriggerUtility.GENERATOR_BOOST_UNLOCK)
            || Array.Find(design.GetSharedTimedBoosts().TimedBoosts, it => boosts.IsBoostReady(it.Id)) is not { } boost)
        {
            return null;
        }

        boosts.ActivateBoost(boost.Id);
        return Takes(CARD_SECONDS, game.Users.AddCurrency(boost switch
        {
            SharedSingleRewardTimedBoost single => single.Reward!,
            SharedMultiplyCurrencyTimedBoost multiply => SampleDesign.Soft((long)(game.Coins * (multiply.Multiplier - 1))),
            _ => SampleDesign.Soft(0),
        }));
    }

    // Gems go first to the crew that a task asks for, then to the shop, and what is spare to the newest generator's crew.
    private float? SpendGems()
    {
        var crew = design.GetSharedManagers().Managers;
        var asked = Array.FindAll(crew, manager => OpenTasks.Any(task => AsksToUpgrade(task, manager)));
        if (asked.Length > 0)
        {
            return Promote(asked);
        }

        var offer = Array.FindLast(crew, it => it.IsPurchasable && it.PurchaseLevel <= Level && !managers.IsManagerUnlocked(it));
        if (offer?.PurchaseCost is { } price && price.Amount <= game.Gems)
        {
            return Takes(2 * SCREEN_SECONDS, Task.WhenAll(game.Users.RemoveCurrency(price), managers.AddManager(offer)));
        }

        return game.Gems > SPARE_GEMS ? Promote(Array.FindAll(crew, it => it.SharedGeneratorId == Built.Last().Id)) : null;
    }

    private float? Promote(SharedManager[] candidates) =>
        Array.Find(candidates, managers.CanAffordToUpgrade) is { } manager
            ? Takes(SCREEN_SECONDS, managers.UpgradeManager(manager))
            : null;

    private float? UsePhone()
    {
        var app = phone.GetCompletedMinigameCount();
        if (phone.AreAllMinigamesCompleted())
        {
            phone.ClaimRewards();
            return SCREEN_SECONDS;
        }

        if (!User.CompletedTriggers.Contains(TriggerUtility.COMPANY_PHONE_UNLOCK)
            || phone.GetMinigameCost(app)[0].Amount > game.Coins / 20)
        {
            return null;
        }

        phone.CompleteMinigame(app);
        return MINIGAME_SECONDS;
    }

    private float? Upgrade(float secondsLeft)
    {
        var bought = 0;
        while (ChooseUpgrade(secondsLeft) is { } generator)
        {
            game.Users.UpgradeGenerator(generator).Forget();
            bought++;
        }

        return bought > 0 ? SCREEN_SECONDS + (bought * HELD_UPGRADE_SECONDS) : null;
    }

    private SharedGenerator? ChooseUpgrade(float secondsLeft)
    {
        var affordable = Built.Where(generator => GeneratorUtility.CanUpgradeGenerator(User, generator)).ToList();
        if (affordable.Find(generator => OpenTasks.Any(task => AsksToUpgrade(task, generator))) is { } asked)
        {
            return asked;
        }

        // Saves up for the next lot when a few minutes' income will pay for it.
        var withinReach = game.Coins + (Built.Sum(it => IncomeOf(it, LevelOf(it))) * Math.Min(secondsLeft, 120));
        if (affordable.Count == 0 || Newest(GeneratorState.NotBuilt)?.BuildCost[0].Amount <= withinReach)
        {
            return null;
        }

        var fairValue = Built.Max(ValueOf) / 2;
        return affordable.Where(generator => ValueOf(generator) >= fairValue).MaxBy(ValueOf);
    }

    private bool AsksToUpgrade(SharedMilestone task, SharedGenerator generator) => task.Id switch
    {
        "UpgradeGenerator" or "UpgradeGeneratorTimes" or "UpgradeGeneratorToLevel" => task.Generator == generator.Id,
        "UpgradeGeneratorsToLevel" => LevelOf(generator) < task.Goal2 && CostOf(generator) <= game.Coins / 10,
        _ => false,
    };

    private bool AsksToUpgrade(SharedMilestone task, SharedManager manager) =>
        managers.GetUserManager(manager) is { } owned
        && (task.Manager == manager.Id || (task.Id == "UpgradeManagersToLevel" && owned.Level + 1 < task.Goal2));

    private double ValueOf(SharedGenerator generator) =>
        (IncomeOf(generator, LevelOf(generator) + 1) - IncomeOf(generator, LevelOf(generator))) / CostOf(generator);

    private double IncomeOf(SharedGenerator generator, int level) =>
        GeneratorUtility.GetGeneratorSoftCurrencyReward(User, level, generator)
        / (GeneratorUtility.GetGeneratorCooldown(generator).TotalSeconds + (IsAutomated(generator) ? 0 : MINIGAME_SECONDS));

    private long CostOf(SharedGenerator generator) =>
        GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(LevelOf(generator), generator);

    private int LevelOf(SharedGenerator generator) => User.GetUserGenerator(generator.Id).Level;

    private bool IsAutomated(SharedGenerator generator) => User.GetUserGenerator(generator.Id).IsAutomated;

    private SharedGenerator? Newest(GeneratorState state) =>
        Array.FindLast(World, it => generators.GetGeneratorState(it) == state);
}
