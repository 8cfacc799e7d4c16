/*
 * Launches the game from one of three kinds of record: an untouched one, one partly built at a
 * random level, and one with every generator built at the top level. Furnish and Finish decide how
 * much the player has, and both leave the writing to Build and Pay. The draws come from the
 * caller's Random, so their order determines the save that a seed gives.
 */
using Game.Utility;
using Tessarine.Models;

namespace Tessarine.Driver.Abuse;

/// <summary>Launches the game on a made-up record, with enough in hand to set off whatever comes next.</summary>
public static class RandomSave
{
    private const int TOP_LEVEL = 25;

    public static GameDriver Launch(StartingPoint start, TestMachine machine, Random random) => start switch
    {
        StartingPoint.FirstLaunch => new GameDriver(machine),
        StartingPoint.MidGame => GameDriver.AtMap(user => Furnish(user, random), random.Next(2, TOP_LEVEL + 1), machine),
        _ => GameDriver.AtMap(user => Finish(user, random), TOP_LEVEL, machine),
    };

    private static void Furnish(User user, Random random)
    {
        // The first generator counts without a trigger, hence the 1 and the range that starts at
        // index 1.
        var unlocked = 1 + Enumerable.Range(1, user.UserGenerators.Length - 1)
            .Count(index => user.CompletedTriggers.Contains(TriggerUtility.GetGeneratorUnlockTrigger(index)));
        // Half the time the newest unlocked generator is left unbuilt, but at least one is built:
        // 4 unlocked give 3 or 4.
        Build(user, Math.Max(1, unlocked - random.Next(2)), random);
        // With 3 unlocked the exponent lies between 5 and 6, so the coins come to between 100,000
        // and 1,000,000.
        Pay(user, coins: (long)Math.Pow(10, (2 * unlocked) - random.NextDouble()), gems: random.Next(500));
    }

    private static void Finish(User user, Random random)
    {
        Build(user, user.UserGenerators.Length, random);
        // From the largest long down to about 1/128 of it, so that further earnings press against
        // the limit.
        Pay(user, coins: long.MaxValue >> random.Next(8), gems: random.Next(20_000));
        user.CompletedTriggers =
        [
            .. user.CompletedTriggers,
            TriggerUtility.LAST_GENERATOR_STARTED_TRIGGER,
            TriggerUtility.LAST_GENERATOR_STARTED_SECOND_TIME_TRIGGER,
            TriggerUtility.LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER,
        ];
    }

    private static void Build(User user, int count, Random random)
    {
        foreach (var entry in user.UserGenerators[..count])
        {
            entry.Level = random.Next(1, 50);
            // Automation needs the generator's own manager in the record: generator_7 needs
            // manager_generator_7.
            entry.IsAutomated = random.Next(2) == 0
                && user.UserManagers.Any(manager => manager.SharedManagerId == $"manager_{entry.SharedGeneratorId}");
        }
    }

    private static void Pay(User user, long coins, long gems)
    {
        CurrencyUtility.SetCurrencyAmountToCurrencyArray(user.Currencies, CurrencyUtility.SOFT_CURRENCY_ID, coins);
        CurrencyUtility.SetCurrencyAmountToCurrencyArray(user.Currencies, CurrencyUtility.HARD_CURRENCY_ID, gems);
    }
}
