/*
 * Checks how gained experience turns into level-ups. Listen sets up four levels and creates the
 * listener, then records triggers and level-up signals in one list so that their order can be
 * compared. The tests add currency and compare that list together with the gems paid as rewards.
 */
using Game.SignalListeners;
using Game.Signals;
using Tessarine.Driver.Economy;
using static Tessarine.Driver.Economy.SampleDesign;

namespace Tessarine.Tests.Rules.SignalListeners;

public sealed class LevelUpTests
{
    /// <summary>
    /// Thresholds add up, so the levels are passed at 10, 30 and 60 in total. Gains of 10, 5 and 15
    /// reach 10 and then 30, paying 1 + 2 = 3 gems. A gain that passes several levels signals up
    /// once, and the last entry is not applied even at 10,000.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 9 }, "", 0)]
    [InlineData(new long[] { 10, 5, 15 }, "two, up, three, up", 3)]
    [InlineData(new long[] { 30 }, "two, three, up", 3)]
    [InlineData(new long[] { 5000, 5000 }, "two, three, four, up", 7)]
    public void Every_level_passed_is_applied_in_order_and_once(long[] gains, string expected, long gems)
    {
        using var game = new EconomyFixture();
        var heard = Listen(game);

        // Soft currency is added first to show that it does not count as experience.
        game.Await(game.Users.AddCurrency(Soft(1000)));
        Array.ForEach(gains, gain => game.Await(game.Users.AddCurrency(Xp(gain))));

        Assert.Equal((expected, gems), (string.Join(", ", heard), game.Gems));
    }

    [Fact]
    public void Experience_paid_by_a_level_does_not_overtake_the_levels_still_to_be_applied()
    {
        using var game = new EconomyFixture();
        var heard = Listen(game);
        game.Design.GetSharedLevels().Levels[0].Rewards = [Xp(30)];

        game.Await(game.Users.AddCurrency(Xp(30)));

        // The first 30 passes two levels, and the reward of 30 brings the total to 60 and so the
        // third. Both older levels are applied before it, each gain signals up once, and the gems
        // are 2 + 4 = 6.
        Assert.Equal(("two, three, four, up, up", 6), (string.Join(", ", heard), game.Gems));
    }

    private static List<string> Listen(EconomyFixture game)
    {
        game.Design.GetSharedLevels().Levels =
        [
            new() { XpToNextLevel = 10, Triggers = ["two"], Rewards = [Hard(1)] },
            new() { XpToNextLevel = 20, Triggers = ["three"], Rewards = [Hard(2)] },
            new() { XpToNextLevel = 30, Triggers = ["four"], Rewards = [Hard(4)] },
            new() { XpToNextLevel = 40, Triggers = ["never"], Rewards = [Hard(8)] },
        ];
        // Nothing else creates the listener here, so it has to be resolved before experience is
        // added.
        game.Get<LevelUpSignalListener>();
        var heard = game.Record<OnTriggerCompletedSignal, string>();
        game.Get<OnLevelUpSignal>().Event += () => heard.Add("up");
        return heard;
    }
}
