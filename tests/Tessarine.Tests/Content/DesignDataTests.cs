/*
 * Checks the shipped design data against what the game relies on, so that an edit which would
 * stall the player or confuse a screen fails here. The static fields load each design once through
 * Shipped, and the tests just read them. Unlocks are compared as trigger strings such as
 * "ManagerUnlock:" and an id, which LevelOf turns into the level that gives them. Some tests also
 * search text with Shipped.Mentions, to compare the data with names written elsewhere.
 */
using Game.Services.ManagerService;
using Game.Utility;
using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Managers;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.GeneratorLevelTriggers;
using Tessarine.Models.Shared.Levels;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Tests.Content;

/// <summary>What the code takes for granted about the design data.</summary>
public sealed class DesignDataTests
{
    private static readonly SharedGenerator[] Generators = Shipped.Design<SharedWorld>("generators").Generators;
    private static readonly SharedManager[] Managers = Shipped.Design<SharedManagers>("shared_managers").Managers;
    private static readonly SharedLevels Levels = Shipped.Design<SharedLevels>("shared_levels");
    /// <summary>
    /// The order matters: the tests treat track 0 as open from the start and track 2 as the one
    /// that TASK_LANE_3_UNLOCK opens.
    /// </summary>
    private static readonly SharedMilestone[][] Tracks = Shipped.Design<SharedMilestones>("shared_milestones").Tracks;
    private static readonly SharedCompanyPhone Phone = Shipped.Design<SharedCompanyPhone>("shared_company_phone");
    private static readonly SharedTimedBoosts Boosts = Shipped.Design<SharedTimedBoosts>("shared_timed_boosts");

    private static IEnumerable<SharedMilestone> Tasks => Tracks.SelectMany(track => track);

    [Fact]
    public void The_guided_opening_pays_its_way_and_no_level_interrupts_it()
    {
        var first = Generators[0];

        Assert.Equal(("soft", 1), (Assert.Single(first.BuildCost).Id, first.BuildCost[0].Amount));
        Assert.InRange(first.BaseCooldownSeconds, 3, 5);
        // Two payouts must cover the first upgrade: a base reward of 5 allows a cost of up to 10.
        Assert.True(2 * first.BaseRewards[0].Amount >= GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(1, first));
        Assert.True(Tracks[0][0] is { Id: "ScamTimes", Goal1: >= 3 });
    }

    [Fact]
    public void The_levels_unlock_everything_once_and_nothing_else()
    {
        // Generator 0 needs no unlock, so the indices start at 1: eight generators give triggers
        // for 1 to 7. Purchasable managers are left out because they are bought, not unlocked by a
        // level.
        string[] expected =
        [
            .. Enumerable.Range(1, Generators.Length - 1).Select(TriggerUtility.GetGeneratorUnlockTrigger),
            .. Managers.Where(manager => !manager.IsPurchasable).Select(manager => $"ManagerUnlock:{manager.Id}"),
            TriggerUtility.TASK_LANE_2_UNLOCK,
            TriggerUtility.TASK_LANE_3_UNLOCK,
            TriggerUtility.MANAGER_COLLECTION_UNLOCK,
            TriggerUtility.GENERATOR_BOOST_UNLOCK,
            TriggerUtility.COMPANY_PHONE_UNLOCK,
        ];

        // Both sides are sorted but not made distinct, so a trigger that is missing, unknown or
        // given twice fails.
        Assert.Equal(expected.Order(), Levels.Levels.SelectMany(level => level.Triggers).Order());
        Assert.True(Levels.Levels[^1] is { Triggers: [], Rewards: [] });
        // Added up as long, so an overflow cannot hide here; the needs of all levels and the
        // rewards of all tasks must fit an int together.
        Assert.InRange(Levels.Levels.Sum(level => (long)level.XpToNextLevel) + Tasks.Sum(XpOf), 1, int.MaxValue);
    }

    [Fact]
    public void Every_generator_has_its_leader_its_two_narratives_and_a_card_at_another_level()
    {
        var table = Shipped.Design<SharedGeneratorLevelTriggers>("shared_generator_level_triggers").Triggers;
        var cards = Shipped.Design<SharedRewardedTeachingData>("teaching_cards").Cards;

        Assert.All(Generators, (generator, index) =>
        {
            // ToDictionary throws when a generator has two triggers at one level. With 25 and 50
            // taken by the narratives, the card has to sit at another level.
            var triggers = table.Where(it => it.SharedGeneratorId == generator.Id).ToDictionary(it => it.Level, it => it.Trigger);
            Assert.Equal($"UpgradeNarrative1Generator{index + 1}", triggers[25]);
            Assert.Equal($"UpgradeNarrative2Generator{index + 1}", triggers[50]);

            // A card's trigger has three parts separated by "#". The last must occur in the title
            // key of exactly one card, or the choice of card would be ambiguous.
            var keyPart = Assert.Single(triggers.Values, it => it.Split('#') is ["UpgradeInterstitial", _, _]).Split('#')[2];
            Assert.Single(cards, card => card.TitleLocalizationKey.Contains(keyPart, StringComparison.Ordinal));
            Assert.True(Assert.Single(Managers, it => it.IsPrimary && it.SharedGeneratorId == generator.Id).AllowsAutomation);
        });
    }

    [Fact]
    public void Managers_work_at_real_generators_and_either_raise_pay_or_shorten_the_wait()
    {
        Assert.Distinct(Managers.Select(manager => manager.Id));
        // Except leaves the managers' generator ids that match no generator, so an empty result
        // means that none is misspelt.
        Assert.Empty(Managers.Select(manager => manager.SharedGeneratorId).Except(Generators.Select(generator => generator.Id)));
        // A manager has exactly one effect: (30, 0) and (0, 2) pass, while (30, 2), (0, 0) and (0,
        // 1) fail.
        Assert.All(Managers, manager => Assert.True((manager.CooldownReductionSeconds, manager.ProductionMultiplier)
            is ( > 0, 0) or (0, > 1)));
        Assert.All(Managers.Where(manager => manager.IsPurchasable), manager =>
        {
            Assert.True(manager is { PurchaseCost: { Id: "hard", Amount: > 0 }, AllowsAutomation: false });
            Assert.InRange(manager.PurchaseLevel, 1, Levels.Levels.Length);
        });

        // The generator's own list must match in order as well as in content.
        Assert.All(Generators, generator => Assert.Equal(
            Managers.Where(manager => manager.SharedGeneratorId == generator.Id).Select(manager => manager.Id),
            generator.FactoryManagers.Select(manager => manager.Id)));

        // The crew screen gives every card of this generator the same short name.
        Assert.Single(Managers, manager => manager.SharedGeneratorId == "generator_7");
    }

    [Fact]
    public void Boosts_the_phone_and_currencies_are_as_the_screens_expect()
    {
        var multiplier = Assert.IsType<SharedRewardMultiplierTimedBoost>(Boosts.FindBoost("generator_ad_boost"));

        Assert.Equal(multiplier.CooldownHours, multiplier.LengthHours);
        // The lookahead skips names that begin with "icon_"; any other quoted name ending in
        // "_boost" must belong to a boost in the data.
        Assert.Empty(Shipped.Mentions(@"""((?!icon_)[a-z_]+_boost)""").Except(Boosts.TimedBoosts.Select(boost => boost.Id)));
        Assert.All(Phone.Costs, tier => Assert.Equal(6, tier.Length));
        Assert.Equal(["hard", "soft", "xp"], Shipped.Mentions(@"""Id"": ""(\w+)"", ""Amount""").Order());
    }

    [Fact]
    public void The_tasks_use_every_kind_and_name_what_their_kind_needs()
    {
        // Finds the kinds by the way their trackers are registered in code, so rewriting those
        // lines in another form makes this pattern miss them.
        var kinds = Shipped.Mentions(@"\[""(\w+)""\] = new\(TaskSubject\.\w+, context => new \w+MilestoneTracker");

        Assert.Equal(kinds.Order(), Tasks.Select(it => it.Id).Distinct().Order());
        Assert.All(Tasks, task =>
        {
            // The comparison works both ways: a task about one generator must name a real one, and
            // any other task must not. The next two lines do the same for managers and currencies.
            Assert.Equal(IsAbout(task, "Generator"), Array.Exists(Generators, generator => generator.Id == task.Generator));
            Assert.Equal(IsAbout(task, "Manager"), Array.Exists(Managers, manager => manager.Id == task.Manager));
            Assert.Equal(IsAbout(task, "Currency"), task.Currency is "soft" or "hard" or "xp");

            // The texts of the counting kinds are plural.
            var counts = IsAbout(task, "Currency") || Has(task, "Times") || Has(task, "Level") || Has(task, "Generators");
            // "ScamTimes" needs a goal above 1, whereas "BuildGenerator" must not have one.
            Assert.Equal(counts, task.Goal1 > 1);
        });
    }

    [Fact]
    public void No_task_can_be_met_before_its_track_opens_or_become_impossible()
    {
        // A later track can open when the player has already built, automated or levelled things,
        // so a first task of these kinds might be met at once. Track 0 is exempt, being open from
        // the start.
        Assert.All(Tracks[1..], track => Assert.False(
            Has(track[0], "Level") || track[0].Id is "BuildGenerator" or "AutomateGenerator", track[0].Id));

        // Upgrades can be counted only for a manager who cannot have had any before the track opened.
        var counted = Tasks.Where(task => task.Id is "UpgradeManager" or "UpgradeManagerTimes").ToList();
        // The counted tasks must be the very first of track 2, in the same order, with none in
        // another track.
        Assert.Equal(counted, Tracks[2][..counted.Count]);
        var manager = Assert.Single(counted.Select(task => task.Manager).Distinct());
        // If the manager joined before the track opened, upgrades made by then would be spent
        // without being counted.
        Assert.True(LevelOf($"ManagerUnlock:{manager}") >= LevelOf(TriggerUtility.TASK_LANE_3_UNLOCK));
        // The tasks share one manager, so their goals add up: 2, 3 and 4 make 9, the most allowed.
        Assert.InRange(counted.Sum(task => task.Goal1), 1, 9);

        // Levels are shown counted from 1, and no count asks for more than there is.
        Assert.All(Tasks, task => Assert.True(
            task switch
            {
                { Id: "UpgradeManagerToLevel" } => task.Goal1 <= ManagerService.MAX_LEVEL + 1,
                { Id: "UpgradeManagersToLevel" } => task.Goal1 <= Managers.Length && task.Goal2 <= ManagerService.MAX_LEVEL + 1,
                { Id: "UpgradeGeneratorsToLevel" } => task.Goal1 <= Generators.Length,
                _ => true,
            },
            $"{task.Id} {task.Goal1} {task.Goal2}"));
    }

    [Fact]
    public void No_two_tasks_say_the_same()
    {
        // Tasks may share a kind as long as a subject or a goal differs.
        Assert.Distinct(Tasks.Select(task => (task.Id, task.Generator, task.Manager, task.Currency, task.Goal1, task.Goal2)));

        // "Run the Text Depot" in one track and "Run the Text Depot 3 times" in another stand side by side, met by the same runs.
        var runs = Tracks.SelectMany((track, index) => track
            .Where(task => task.Id is "ScamAtGenerator" or "ScamTimesAtGenerator")
            .Select(task => (task.Generator, Track: index)));
        // Runs at one generator may appear several times in a track, but the same generator in
        // tracks 0 and 1 fails.
        Assert.All(runs.GroupBy(run => run.Generator), operation => Assert.Single(operation.Select(run => run.Track).Distinct()));
    }

    [Fact]
    public void The_last_generators_manager_joins_only_after_the_ending()
    {
        var last = Generators[^1].Id;
        // The ending is the first task in track 0 that asks for three or more runs at the last
        // generator; SkipWhile keeps it and all that follow. Should no task match, nothing is
        // subtracted below, and the two level checks contradict each other, so the test fails.
        var fromTheEnding = Tracks[0]
            .SkipWhile(task => !(task is { Id: "ScamTimesAtGenerator", Goal1: >= 3 } && task.Generator == last));
        // Counts the other tracks as complete, which is the most experience a player can have
        // before the ending. With 1000 in total and 150 from the ending on, level 850 experience
        // must fall short of joinsAt and 1000 must reach it.
        var xpBeforeTheEnding = Tasks.Sum(XpOf) - fromTheEnding.Sum(XpOf);
        var joinsAt = LevelOf($"ManagerUnlock:manager_{last}");

        Assert.True(LevelUtility.GetPlayerLevel(xpBeforeTheEnding, Levels) < joinsAt);
        Assert.True(LevelUtility.GetPlayerLevel(Tasks.Sum(XpOf), Levels) >= joinsAt);

        // The sums above hold only while tasks are the one source of experience.
        var otherRewards = Generators.SelectMany(generator => generator.BaseRewards)
            .Concat(Levels.Levels.SelectMany(level => level.Rewards))
            .Concat(Phone.Rewards.SelectMany(tier => tier))
            .Concat(Boosts.TimedBoosts.OfType<SharedSingleRewardTimedBoost>().Select(boost => boost.Reward));
        // The conditional access lets a missing reward pass as not being experience.
        Assert.DoesNotContain(otherRewards, reward => reward?.Id == "xp");
    }

    private static long XpOf(SharedMilestone task) => CurrencyUtility.GetXpCurrencyAmountFromCurrencyArray(task.Rewards);

    private static int LevelOf(string trigger) => LevelUtility.GetUnlockLevel(Levels, each => each == trigger);

    private static bool Has(SharedMilestone task, string word) => task.Id.Contains(word, StringComparison.Ordinal);

    /// <summary>
    /// The plural tells one from many: "UpgradeManagerToLevel" is about one manager,
    /// "UpgradeManagersToLevel" is not and so needs no manager named.
    /// </summary>
    private static bool IsAbout(SharedMilestone task, string one) => Has(task, one) && !Has(task, $"{one}s");
}
