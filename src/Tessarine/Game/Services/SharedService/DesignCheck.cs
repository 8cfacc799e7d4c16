/*
 * Walks through a whole design and collects its faults as text, without stopping at the first. The
 * constructor gathers the ids and triggers that one text may refer to in another, then FaultsIn
 * runs one check per text, and Require turns a list with any fault into an exception. The checks
 * are built from small helpers: Entries visits a list and tracks the position, Names, Id, Prices,
 * Sprite and Trigger test one kind of value, and all of them report through Check or Fault into
 * the shared list.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Services.BoostService;
using Game.Services.MilestoneService;
using Game.SignalListeners.TriggerSignalListeners;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Content;
using Tessarine.Models;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Services.SharedService;

/// <summary>
/// Refuses design data that cannot make a coherent game: a list that the game cannot do without left empty, an id given
/// twice, a number that names no value, or a reference to something that neither the design nor the content has. The
/// readers of the design take all of that for granted, and meet a fault only where it is used, which could be deep into
/// play and beyond any way to try again. Each fault names its design text and member.
/// </summary>
public sealed partial class DesignCheck
{
    /// <summary>
    /// These names begin each fault message, so that a reader can tell which design text to open.
    /// </summary>
    private const string WORLD = "generators";
    private const string MILESTONES = "shared_milestones";
    private const string LEVELS = "shared_levels";
    private const string GENERATOR_LEVEL_TRIGGERS = "shared_generator_level_triggers";
    private const string MANAGERS = "shared_managers";
    private const string COMPANY_PHONE = "shared_company_phone";
    private const string TEACHING_CARDS = "teaching_cards";
    private const string TIMED_BOOSTS = "shared_timed_boosts";

    private static readonly string[] Currencies =
        [CurrencyUtility.SOFT_CURRENCY_ID, CurrencyUtility.HARD_CURRENCY_ID, CurrencyUtility.XP_CURRENCY_ID];

    private readonly SharedDesign design;
    private readonly List<string> faults = [];
    /// <summary>
    /// Sprite names by atlas, filled on first use so that each atlas is listed once per check
    /// however many pictures refer to it.
    /// </summary>
    private readonly Dictionary<string, IReadOnlySet<string>> atlases = [];
    private readonly HashSet<string> generators;
    private readonly HashSet<string> managers;
    /// <summary>
    /// Triggers that reaching a player level or a generator level completes. Generators, task
    /// tracks and managers that are not for sale can open only through one of these.
    /// </summary>
    private readonly HashSet<string> givenTriggers;

    private DesignCheck(SharedDesign design)
    {
        this.design = design;
        // A null entry becomes "" here so that the constructor can finish. The check of that text
        // reports the entry later, and Names refuses a blank reference, so the "" never counts as
        // a known id.
        generators = [.. design.World.Generators.Select(generator => generator?.Id ?? "")];
        managers = [.. design.Managers.Managers.Select(manager => manager?.Id ?? "")];
        givenTriggers =
        [
            .. design.Levels.Levels.SelectMany(level => level?.Triggers ?? []),
            .. design.GeneratorLevelTriggers.Triggers.Select(entry => entry?.Trigger ?? ""),
        ];
    }

    /// <summary>Every fault of the design, in the order of the texts; none when it makes a coherent game.</summary>
    public static IReadOnlyList<string> FaultsIn(SharedDesign design)
    {
        // A new instance for each call, so faults from an earlier design do not carry over. The
        // checks can run in any order, as the sets they share are complete by now; the order below
        // only decides the order of the messages.
        var check = new DesignCheck(design);
        check.CheckWorld();
        check.CheckMilestones();
        check.CheckLevels();
        check.CheckGeneratorLevelTriggers();
        check.CheckManagers();
        check.CheckCompanyPhone();
        check.CheckTeachingCards();
        check.CheckTimedBoosts();
        return check.faults;
    }

    /// <exception cref="InvalidDataException">The design has a fault; the message lists them all.</exception>
    public static void Require(SharedDesign design)
    {
        // The whole list goes into one message, so the design can be corrected in one go and not
        // fault by fault.
        var found = FaultsIn(design);
        if (found.Count > 0)
        {
            throw new InvalidDataException(
                $"The design data cannot make a coherent game:{string.Concat(found.Select(fault => $"\n  {fault}"))}");
        }
    }

    private void CheckWorld()
    {
        NotEmpty(WORLD, "Generators", design.World.Generators, "there is no generator");
        Entries(WORLD, "Generators", design.World.Generators, (generator, at) =>
        {
            Id(WORLD, at, generator.Id, design.World.Generators.Select(each => each?.Id));
            Prices(WORLD, $"{at}.BuildCost", generator.BuildCost);
            Prices(WORLD, $"{at}.BaseCost", generator.BaseCost);
            Prices(WORLD, $"{at}.BaseRewards", generator.BaseRewards);
            // The callback does nothing because only missing entries matter here; Entries reports
            // those by itself.
            Entries(WORLD, $"{at}.RewardMultipliers", generator.RewardMultipliers, (_, _) => { });
            Check(SceneManager.IsKnown(generator.MinigameScene), WORLD, $"{at}.MinigameScene",
                $"there is no minigame \"{generator.MinigameScene}\"");
            Check(Catalog.Has(generator.GeneratorAssetName), WORLD, $"{at}.GeneratorAssetName",
                $"the content has no \"{generator.GeneratorAssetName}\"");
            Sprite(WORLD, $"{at}.GeneratorIcon", AtlasUtility.UI_ATLAS, generator.GeneratorIcon);
        });

        // The generator at each later place is locked until its trigger completes, and only the design completes it.
        for (var index = 1; index < design.World.Generators.Length; index++)
        {
            // Index 0 is skipped, as the first generator needs no trigger. The fault is filed
            // under the levels, where the trigger would be added, and its text names the generator
            // that stays shut.
            var unlock = TriggerUtility.GetGeneratorUnlockTrigger(index);
            Check(givenTriggers.Contains(unlock), LEVELS, "Levels",
                $"no level gives \"{unlock}\", so Generators[{index}] in '{WORLD}' never opens");
        }
    }

    private void CheckMilestones()
    {
        var tracks = design.Milestones.Tracks;
        // The tracks are joined first, so a design whose tracks are all empty fails as well as one
        // with no track. A single empty track among filled ones passes.
        NotEmpty(MILESTONES, "Tracks", tracks.SelectMany(track => track ?? []).ToArray(), "there is no task");
        Entries(MILESTONES, "Tracks", tracks, (track, trackAt) => Entries(MILESTONES, trackAt, track, (task, at) =>
        {
            Prices(MILESTONES, $"{at}.Rewards", task.Rewards);
            Sprite(MILESTONES, $"{at}.Icon", AtlasUtility.UI_ATLAS, task.Icon);
            // The kind of task decides which reference it must carry. A generator task needs a
            // known generator but its Manager and Currency are not looked at, and a subject
            // without a case here needs no reference.
            switch (BaseMilestoneTracker.SubjectOf(task.Id))
            {
                case null:
                    Fault(MILESTONES, $"{at}.Id", $"there is no kind of task \"{task.Id}\"");
                    break;
                case TaskSubject.Generator:
                    Names(MILESTONES, $"{at}.Generator", task.Generator, generators, "generator");
                    break;
                case TaskSubject.Manager:
                    Names(MILESTONES, $"{at}.Manager", task.Manager, managers, "manager");
                    break;
                case TaskSubject.Currency:
                    Names(MILESTONES, $"{at}.Currency", task.Currency, Currencies, "currency");
                    break;
            }
        }));

        // A track past the first opens only with its trigger, and only the design completes that.
        string[] lanes = [TriggerUtility.TASK_LANE_2_UNLOCK, TriggerUtility.TASK_LANE_3_UNLOCK];
        // The bound keeps lanes[track - 1] within its two entries. Two tracks give Min(2, 3) = 2,
        // so only track 1 is checked; five give Min(5, 3) = 3, so tracks 1 and 2 are.
        for (var track = 1; track < Math.Min(tracks.Length, lanes.Length + 1); track++)
        {
            Check(givenTriggers.Contains(lanes[track - 1]), LEVELS, "Levels",
                $"no level gives \"{lanes[track - 1]}\", so Tracks[{track}] in '{MILESTONES}' never opens");
        }
    }

    private void CheckLevels()
    {
        NotEmpty(LEVELS, "Levels", design.Levels.Levels, "there is no level");
        Entries(LEVELS, "Levels", design.Levels.Levels, (level, at) =>
        {
            Prices(LEVELS, $"{at}.Rewards", level.Rewards);
            Entries(LEVELS, $"{at}.Triggers", level.Triggers, (trigger, triggerAt) => Trigger(LEVELS, triggerAt, trigger));
        });
    }

    private void CheckGeneratorLevelTriggers()
    {
        // Unlike most of the other lists, this one may be empty, so there is no NotEmpty before
        // it.
        Entries(GENERATOR_LEVEL_TRIGGERS, "Triggers", design.GeneratorLevelTriggers.Triggers, (entry, at) =>
        {
            Names(GENERATOR_LEVEL_TRIGGERS, $"{at}.SharedGeneratorId", entry.SharedGeneratorId, generators, "generator");
            Trigger(GENERATOR_LEVEL_TRIGGERS, $"{at}.Trigger", entry.Trigger);
        });
    }

    private void CheckManagers()
    {
        NotEmpty(MANAGERS, "Managers", design.Managers.Managers, "there is no manager");
        Entries(MANAGERS, "Managers", design.Managers.Managers, (manager, at) =>
        {
            Id(MANAGERS, at, manager.Id, design.Managers.Managers.Select(each => each?.Id));
            Names(MANAGERS, $"{at}.SharedGeneratorId", manager.SharedGeneratorId, generators, "generator");
            // An enum can hold a number that has no name, so the value is tested, and the message
            // shows it as that number.
            Check(Enum.IsDefined(manager.Rarity), MANAGERS, $"{at}.Rarity", $"there is no rarity {(int)manager.Rarity}");
            Sprite(MANAGERS, $"{at}.Sprite", AtlasUtility.MANAGER_ATLAS, manager.Sprite);
            if (manager.IsPurchasable)
            {
                Check(manager.PurchaseCost is not null, MANAGERS, $"{at}.PurchaseCost", "the shop has no price for this manager");
                // With no price, the line above has already reported the fault, and the empty list
                // keeps this call from adding a second one.
                Prices(MANAGERS, $"{at}.PurchaseCost", manager.PurchaseCost is { } cost ? [cost] : []);
            }
            else
            {
                // A manager that is not sold must be given by a trigger made of the prefix and its
                // id, or the player could never own it.
                var unlock = ManagerUnlockedTriggerSignalListener.TRIGGER_PREFIX + manager.Id;
                Check(givenTriggers.Contains(unlock), MANAGERS, $"{at}.IsPurchasable",
                    $"the shop does not sell this manager and no level gives \"{unlock}\"");
            }
        });
    }

    private void CheckCompanyPhone()
    {
        // Costs and rewards have the same shape, a list of tiers that each hold currencies, so one
        // loop checks both and the name tells them apart in the message.
        foreach (var (name, tiers) in new[] { ("Costs", design.CompanyPhone.Costs), ("Rewards", design.CompanyPhone.Rewards) })
        {
            NotEmpty(COMPANY_PHONE, name, tiers, "there is no tier");
            Entries(COMPANY_PHONE, name, tiers, (tier, at) => Prices(COMPANY_PHONE, at, tier));
        }
    }

    private void CheckTeachingCards()
    {
        var cards = design.TeachingCards.Cards;
        NotEmpty(TEACHING_CARDS, "Cards", cards, "there is no card");
        Entries(TEACHING_CARDS, "Cards", cards, (card, at) =>
        {
            Check(Enum.IsDefined(card.CardType), TEACHING_CARDS, $"{at}.CardType", $"there is no card type {(int)card.CardType}");
            Check(Catalog.Has(card.ImageAddress), TEACHING_CARDS, $"{at}.ImageAddress",
                $"the content has no \"{card.ImageAddress}\"");
        });
    }

    private void CheckTimedBoosts()
    {
        var boosts = design.TimedBoosts.TimedBoosts;
        Entries(TIMED_BOOSTS, "TimedBoosts", boosts, (boost, at) =>
        {
            Id(TIMED_BOOSTS, at, boost.Id, boosts.Select(each => each?.Id));
            // Only these two types carry something to check beyond the id. Whether a boost has the
            // type the game expects is settled in the loop below.
            switch (boost)
            {
                case SharedMultiplyCurrencyTimedBoost multiply:
                    Names(TIMED_BOOSTS, $"{at}.CurrencyId", multiply.CurrencyId, Currencies, "currency");
                    break;
                case SharedSingleRewardTimedBoost single:
                    Check(single.Reward is not null, TIMED_BOOSTS, $"{at}.Reward", "the boost gives nothing");
                    Prices(TIMED_BOOSTS, $"{at}.Reward", single.Reward is { } reward ? [reward] : []);
                    break;
            }
        });

        foreach (var (id, kind) in OfferedBoosts.Kinds)
        {
            var found = design.TimedBoosts.FindBoost(id);
            // The type must match exactly, so a subclass of the expected kind fails, and so does a
            // missing boost, whose type is null. The message is built even when the check holds.
            // Its null case has to come first, because the later ones call GetType on the boost.
            Check(found?.GetType() == kind, TIMED_BOOSTS, "TimedBoosts", found switch
            {
                null => $"the game offers \"{id}\", which is not there",
                { } plain when plain.GetType() == typeof(SharedTimedBoost) =>
                    $"the game offers \"{id}\" as a {kind.Name}, but it has no \"$type\" and so pays nothing",
                _ => $"the game offers \"{id}\" as a {kind.Name}, not as the {found.GetType().Name} that it is",
            });
        }
    }

    /// <summary>
    /// Sorts a trigger by its form and checks the place, manager or card that it names. A trigger
    /// of no form known here passes without a fault.
    /// </summary>
    private void Trigger(string key, string at, string trigger)
    {
        if (GeneratorUnlock().Match(trigger) is { Success: true } unlock)
        {
            // Places count from 1 and the first generator is never locked, hence from 2. In a
            // world of four generators, "Generator4Unlock" passes while "Generator1Unlock" and
            // "Generator5Unlock" are faults.
            Check(IsPlaceInWorld(unlock, from: 2), key, at, $"\"{trigger}\" opens a generator that '{WORLD}' does not have");
        }
        else if (trigger.StartsWith(ManagerUnlockedTriggerSignalListener.TRIGGER_PREFIX, StringComparison.Ordinal))
        {
            Names(key, at, trigger[ManagerUnlockedTriggerSignalListener.TRIGGER_PREFIX.Length..], managers, "manager");
        }
        else if (trigger.StartsWith(GeneratorUpgradedNarrativeListener.TRIGGER_PREFIX, StringComparison.Ordinal))
        {
            // The prefix alone has matched so far. Text that then fails the full pattern gives an
            // unsuccessful match, which IsPlaceInWorld turns into false, so bad form and a bad
            // place share one message.
            Check(IsPlaceInWorld(UpgradeNarrative().Match(trigger), from: 1), key, at,
                $"\"{trigger}\" is not \"UpgradeNarrative<stage>Generator<place>\" for a place in '{WORLD}'");
        }
        else if (trigger.StartsWith(GeneratorUpgradeInterstitialListener.TRIGGER_PREFIX, StringComparison.Ordinal))
        {
            // Takes what follows the first '#' and drops any further '#': "a#b#c" after the prefix
            // gives "bc", and "a" gives "".
            var keyPart = string.Concat(trigger[GeneratorUpgradeInterstitialListener.TRIGGER_PREFIX.Length..].Split('#').Skip(1));
            // The length test is needed because every string contains the empty one, so a trigger
            // without a key part would otherwise match any card.
            Check(keyPart.Length > 0 && design.TeachingCards.Cards.Exists(card =>
                card?.TitleLocalizationKey.Contains(keyPart, StringComparison.Ordinal) == true), key, at,
                $"\"{trigger}\" names no card of '{TEACHING_CARDS}' by a part of its title");
        }
    }

    /// <summary>Whether the match found a generator's place, counted from 1, that the world has.</summary>
    private bool IsPlaceInWorld(Match match, int from) =>
        match.Success && int.TryParse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var place)
        && place >= from && place <= design.World.Generators.Length;

    /// <summary>
    /// Checks that each currency is there and has a known id. Amounts are not looked at, and a null
    /// or empty list passes.
    /// </summary>
    private void Prices(string key, string at, Currency[] currencies) => Entries(key, at, currencies, (currency, currencyAt) =>
        Names(key, $"{currencyAt}.Id", currency.Id, Currencies, "currency"));

    private void Sprite(string key, string at, string atlas, string name)
    {
        if (!atlases.TryGetValue(atlas, out var names))
        {
            atlases[atlas] = names = Catalog.SpriteNamesIn(atlas);
        }

        Check(names.Contains(name), key, at, $"{atlas} has no picture \"{name}\"");
    }

    /// <summary>
    /// Expects ids to include the entry's own id, so a count of 1 means that it is unique. With
    /// "a", "b", "a" both entries named "a" report a fault. A blank id gets only the first message,
    /// not a second one about duplicates.
    /// </summary>
    private void Id(string key, string at, string id, IEnumerable<string?> ids)
    {
        Check(id.Length > 0, key, $"{at}.Id", "there is no id");
        Check(id.Length == 0 || ids.Count(each => each == id) == 1, key, $"{at}.Id", $"\"{id}\" is given twice");
    }

    /// <summary>
    /// The length test is more than a shortcut: the id sets may contain "" in place of a null
    /// entry, and a blank reference would otherwise be found there.
    /// </summary>
    private void Names(string key, string at, string? name, IEnumerable<string> known, string what) =>
        Check(name is { Length: > 0 } && known.Contains(name), key, at, $"there is no {what} \"{name}\"");

    private void NotEmpty<T>(string key, string at, ICollection<T> list, string problem) => Check(list.Count > 0, key, at, problem);

    /// <summary>Checks each entry of a list, after making sure that it is there at all: JSON may hold a null in its place.</summary>
    private void Entries<T>(string key, string at, IEnumerable<T?>? list, Action<T, string> check)
        where T : class
    {
        // A null list is treated as empty, so a list that must have content also needs NotEmpty.
        // The index advances past null entries too, which keeps the reported position equal to the
        // one in the design text.
        var index = 0;
        foreach (var entry in list ?? [])
        {
            if (entry is null)
            {
                Fault(key, $"{at}[{index}]", "the entry is empty");
            }
            else
            {
                check(entry, $"{at}[{index}]");
            }

            index++;
        }
    }

    /// <summary>
    /// The problem text is put together before the call even when the check holds, so the
    /// expressions inside it must also work for a good design.
    /// </summary>
    private void Check(bool holds, string key, string at, string problem)
    {
        if (!holds)
        {
            Fault(key, at, problem);
        }
    }

    /// <summary>
    /// Gives lines such as 'shared_levels' Levels[3].Rewards[0].Id: there is no currency "x". The
    /// closing full stop is added here, so problem texts come without one.
    /// </summary>
    private void Fault(string key, string at, string problem) => faults.Add($"'{key}' {at}: {problem}.");

    /// <summary>
    /// The group takes any number of digits. One too large for an int fails to parse in
    /// IsPlaceInWorld and so counts as a place that the world does not have.
    /// </summary>
    [GeneratedRegex(@"^Generator(\d+)Unlock$")]
    private static partial Regex GeneratorUnlock();

    /// <summary>
    /// Stage and place are one digit each, and only the place is captured:
    /// "UpgradeNarrative2Generator3" gives 3, while a place of 10 does not match.
    /// </summary>
    [GeneratedRegex(@"^UpgradeNarrative\dGenerator(\d)$")]
    private static partial Regex UpgradeNarrative();
}
