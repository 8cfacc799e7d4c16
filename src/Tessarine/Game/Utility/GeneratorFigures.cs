using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Utility;

/// <summary>
/// The figures a generator's node shows every frame: its reward, whether it can be upgraded and the length of its cycle.
/// Each is kept for as long as the records and the design it was read from are the same, which the caller reads once a
/// frame for all three; the boosts, which the clock ends, are applied to the reward afresh each time.
/// </summary>
public sealed class GeneratorFigures
{
    private Kept<long?> reward;
    private Kept<bool> upgrade;
    private Kept<TimeSpan> cooldown;

    public long SoftReward(RuleInputs inputs, User user, int level, SharedGenerator generator)
    {
        if (!reward.IsFrom(inputs, user, generator, level))
        {
            var baseReward = CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(generator.BaseRewards);
            reward = new(inputs, user, generator, level, GeneratorUtility.GetRewardBeforeBoosts(user, level, baseReward, generator));
        }

        return GeneratorUtility.FinishReward(reward.Value, user, level);
    }

    public bool CanUpgrade(RuleInputs inputs, User user, SharedGenerator generator)
    {
        if (!upgrade.IsFrom(inputs, user, generator, 0))
        {
            upgrade = new(inputs, user, generator, 0, GeneratorUtility.CanUpgradeGenerator(user, generator));
        }

        return upgrade.Value;
    }

    public TimeSpan Cooldown(RuleInputs inputs, UserGenerator entry)
    {
        if (!cooldown.IsFrom(inputs, entry, null, 0))
        {
            cooldown = new(inputs, entry, null, 0, GeneratorUtility.GetGeneratorCooldown(entry));
        }

        return cooldown.Value;
    }

    /// <summary>An answer, what it was read from, and what it was asked of.</summary>
    private readonly record struct Kept<T>(RuleInputs? Inputs, object? Of, SharedGenerator? Generator, int Level, T Value)
    {
        public bool IsFrom(RuleInputs inputs, object of, SharedGenerator? generator, int level) =>
            Inputs is { } kept && kept.Equals(inputs) && ReferenceEquals(Of, of) && ReferenceEquals(Generator, generator)
            && Level == level;
    }
}
