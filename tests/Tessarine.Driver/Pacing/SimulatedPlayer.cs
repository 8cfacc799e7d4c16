/*
 * Decides on the next move from the state of the game and leaves the doing to IHands, so the same
 * decisions can drive the services or the real screens. Act tries the moves in a fixed order; one
 * that answers null passes the turn on, and the first to answer seconds ends it. Level, coins,
 * tasks and generator states are read anew at each use, so a move shows in the very next decision.
 * Letting the seconds pass is up to the caller.
 */
using Autofac;
using Game.Services.BoostService;
using Game.Services.CompanyPhoneService;
using Game.Services.GeneratorService;
using Game.Services.ManagerService;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Tessarine.Driver.Pacing;

/// <summary>A sensible player who follows the tasks. Each move answers the seconds it takes, or null when it is not on.</summary>
/// <param name="readsCards">Whether the player reads the optional cards that pay: boosts and pickups.</param>
internal sealed class SimulatedPlayer(IComponentContext game, IHands hands, bool readsCards)
{
    public const float CARD_SECONDS = 17;
    public const float SCREEN_SECONDS = 3;

    private const float CLICK_SECONDS = 1;
    private const float MINIGAME_SECONDS = 8;
    private const float HELD_UPGRADE_SECONDS = 0.25f;
    /// <summary>
    /// Gems kept back: without a task that asks for it, crew is upgraded just while more than this
    /// is in hand.
    /// </summary>
    private const int SPARE_GEMS = 250;

    private readonly ISharedService design = game.Resolve<ISharedService>();
    private readonly IUserService users = game.Resolve<IUserService>();
    private readonly GeneratorService generators = game.Resolve<GeneratorService>();
    private readonly ManagerService managers = game.Resolve<ManagerService>();
    private readonly CompanyPhoneService phone = game.Resolve<CompanyPhoneService>();
    private readonly BoostService boosts = game.Resolve<BoostService>();

    public int Level => LevelUtility.GetPlayerLevel(
        CurrencyUtility.GetXpCurrencyAmountFromCurrencyArray(User.Currencies), design.GetSharedLevels());

    private User User => users.User;

    private long Coins => CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(User.Currencies);

    private long Gems => CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(User.Currencies);

    private SharedGenerator[] World => design.GetSharedWorld().Generators;

    /// <summary>
    /// Level 0 stands for not built, and World's order is kept, so the last one here is the newest.
    /// </summary>
    private IEnumerable<SharedGenerator> Built => World.Where(generator => LevelOf(generator) > 0);

    /// <summary>
    /// The user's entry holds a track and an index, which lead to the task's design. Completed
    /// tasks drop out even before they are claimed, as they need no more work.
    /// </summary>
    private IEnumerable<SharedMilestone> OpenTasks => User.UserMilestones
        .Where(task => !task.Completed)
        .Select(task => design.GetSharedMilestones().Tracks[task.SharedTrack][task.SharedIndex]);

    /// <summary>Makes the most pressing move, and answers 0 when nothing is worth doing.</summary>
    public float Act(float secondsLeft) =>
        ClaimTask() ?? Collect() ?? Automate() ?? TakeBoost() ?? Build() ?? SpendGems()
        ?? Upgrade(secondsLeft) ?? Run() ?? UsePhone() ?? 0;

    /// <summary>
    /// Makes the move and answers its cost, or answers null without a subject, which lets the ??
    /// chain in Act go on to the next move.
    /// </summary>
    private static float? Takes<T>(float seconds, Action<T> move, T? subject)
        where T : class
    {
        if (subject is null)
        {
            return null;
        }

        move(subject);
        return seconds;
    }

    private float? ClaimTask() =>
        Takes(CLICK_SECONDS, hands.Claim, Array.Find(User.UserMilestones, task => task is { Completed: true, Claimed: false }));

    private float? Collect() => Takes(CLICK_SECONDS, hands.Collect, Newest(GeneratorState.ReadyToCollect));

    private float? Build() => Takes(SCREEN_SECONDS, hands.Build, Newest(GeneratorState.ReadyToBuild));

    private float? Run() => Takes(CLICK_SECONDS + MINIGAME_SECONDS, hands.Run, Newest(GeneratorState.Idle));

    /// <summary>
    /// Takes the first match in World's order, unlike the moves that go through Newest.
    /// </summary>
    private float? Automate() => Takes(
        SCREEN_SECONDS,
        hands.Automate,
        Built.FirstOrDefault(it => !IsAutomated(it) && ManagerUtility.CanGeneratorBeAutomated(it.Id, User)));

    private float? TakeBoost() => readsCards && User.CompletedTriggers.Contains(TriggerUtility.GENERATOR_BOOST_UNLOCK)
        ? Takes(CARD_SECONDS, hands.Take, Array.Find(design.GetSharedTimedBoosts().TimedBoosts, it => boosts.IsBoostReady(it.Id)))
        : null;

    // Gems go first to the crew that a task asks for, then to the shop, and what is spare to the newest generator's crew.
    private float? SpendGems()
    {
        var crew = design.GetSharedManagers().Managers;
        var asked = Array.FindAll(crew, manager => OpenTasks.Any(task => AsksToUpgrade(task, manager)));
        // Returns even when none of them can be paid for yet, so gems are saved for the task and
        // not spent in the shop.
        if (asked.Length > 0)
        {
            return Promote(asked);
        }

        // The last in the list that is for sale, within the player's level and not yet owned. If
        // it costs too much, the spare gems are considered next.
        var offer = Array.FindLast(crew, it => it.IsPurchasable && it.PurchaseLevel <= Level && !managers.IsManagerUnlocked(it));
        if (offer?.PurchaseCost is { } price && price.Amount <= Gems)
        {
            return Takes(2 * SCREEN_SECONDS, hands.Hire, offer);
        }

        return Gems > SPARE_GEMS ? Promote(Array.FindAll(crew, it => it.SharedGeneratorId == Built.Last().Id)) : null;
    }

    private float? Promote(SharedManager[] candidates) =>
        Takes(SCREEN_SECONDS, hands.Promote, Array.Find(candidates, managers.CanAffordToUpgrade));

    private float? UsePhone()
    {
        // The number completed is also the index of the next app to play.
        var app = phone.GetCompletedMinigameCount();
        if (phone.AreAllMinigamesCompleted())
        {
            hands.ClaimPhoneRewards();
            return SCREEN_SECONDS;
        }

        // An app is played when it costs no more than a twentieth of the coins: a cost of 100
        // needs 2000, as 1999 / 20 comes to 99.
        if (!User.CompletedTriggers.Contains(TriggerUtility.COMPANY_PHONE_UNLOCK)
            || phone.GetMinigameCost(app)[0].Amount > Coins / 20)
        {
            return null;
        }

        hands.FinishPhoneApp(app);
        return MINIGAME_SECONDS;
    }

    private float? Upgrade(float secondsLeft)
    {
        var levelsBefore = World.Sum(LevelOf);
        // The outer loop picks a generator and the hands go on buying for as long as the choice
        // stays the same; each level bought can shift it to another.
        while (ChooseUpgrade(secondsLeft) is { } generator)
        {
            hands.Upgrade(generator, wantsMore: () => ChooseUpgrade(secondsLeft) == generator);
        }

        // Counted from the levels themselves, so it holds whatever the hands managed to do. Five
        // levels cost 3 + 5 * 0.25 = 4.25 seconds; none gives null, and the turn passes on.
        var bought = World.Sum(LevelOf) - levelsBefore;
        return bought > 0 ? SCREEN_SECONDS + (bought * HELD_UPGRADE_SECONDS) : null;
    }

    private SharedGenerator? ChooseUpgrade(float secondsLeft)
    {
        var affordable = Built.Where(generator => GeneratorUtility.CanUpgradeGenerator(User, generator)).ToList();
        // What a task asks for comes ahead of saving up and of value for money.
        if (affordable.Find(generator => OpenTasks.Any(task => AsksToUpgrade(task, generator))) is { } asked)
        {
            return asked;
        }

        // Saves up for the next lot when a few minutes' income will pay for it.
        var withinReach = Coins + (Built.Sum(it => IncomeOf(it, LevelOf(it))) * Math.Min(secondsLeft, 120));
        // With 5000 coins and an income of 20 a second over 120 seconds, 7400 is within reach, so
        // a lot at 7000 stops the upgrades. With no lot left the comparison with null is false,
        // and upgrades go on.
        if (affordable.Count == 0 || Newest(GeneratorState.NotBuilt)?.BuildCost[0].Amount <= withinReach)
        {
            return null;
        }

        // Measured over all that is built, affordable or not: if the best is worth 0.010, an
        // upgrade at 0.004 is passed over and the coins are kept. When none qualifies, MaxBy
        // answers null.
        var fairValue = Built.Max(ValueOf) / 2;
        return affordable.Where(generator => ValueOf(generator) >= fairValue).MaxBy(ValueOf);
    }

    /// <summary>
    /// For the task on several generators, one asks while it is below Goal2 and its next level
    /// costs at most a tenth of the coins.
    /// </summary>
    private bool AsksToUpgrade(SharedMilestone task, SharedGenerator generator) => task.Id switch
    {
        "UpgradeGenerator" or "UpgradeGeneratorTimes" or "UpgradeGeneratorToLevel" => task.Generator == generator.Id,
        "UpgradeGeneratorsToLevel" => LevelOf(generator) < task.Goal2 && CostOf(generator) <= Coins / 10,
        _ => false,
    };

    /// <summary>
    /// A manager who is not owned never matches. The level is compared after adding one: with a
    /// Goal2 of 5, a stored level of 3 still asks and 4 does not.
    /// </summary>
    private bool AsksToUpgrade(SharedMilestone task, SharedManager manager) =>
        managers.GetUserManager(manager) is { } owned
        && (task.Manager == manager.Id || (task.Id == "UpgradeManagersToLevel" && owned.Level + 1 < task.Goal2));

    /// <summary>
    /// Extra coins a second from the next level, for each coin that it costs.
    /// </summary>
    private double ValueOf(SharedGenerator generator) =>
        (IncomeOf(generator, LevelOf(generator) + 1) - IncomeOf(generator, LevelOf(generator))) / CostOf(generator);

    /// <summary>
    /// Coins a second over a full cycle, which includes the minigame unless automated: a reward of
    /// 120 with a cooldown of 22 seconds gives 120 / 30 = 4 by hand and about 5.5 automated.
    /// </summary>
    private double IncomeOf(SharedGenerator generator, int level) =>
        GeneratorUtility.GetGeneratorSoftCurrencyReward(User, level, generator)
        / (GeneratorUtility.GetGeneratorCooldown(generator).TotalSeconds + (IsAutomated(generator) ? 0 : MINIGAME_SECONDS));

    private long CostOf(SharedGenerator generator) =>
        GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(LevelOf(generator), generator);

    private int LevelOf(SharedGenerator generator) => User.GetUserGenerator(generator.Id).Level;

    private bool IsAutomated(SharedGenerator generator) => User.GetUserGenerator(generator.Id).IsAutomated;

    /// <summary>
    /// The last in World's order that is in this state, or null when there is none.
    /// </summary>
    private SharedGenerator? Newest(GeneratorState state) =>
        Array.FindLast(World, it => generators.GetGeneratorState(it) == state);
}
