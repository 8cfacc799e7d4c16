/*
 * Checks the arithmetic behind rewards, cooldowns, upgrade costs and levels against the small
 * sample design. EconomyFixture supplies the player, the design and a clock, and a test changes
 * these before asking GeneratorUtility, LevelUtility or ManagerService for a result. The design's
 * objects can be edited in place, and several tests do so to show that results follow the current
 * data. One test also holds the figures kept by GeneratorFigures against freshly computed ones.
 */
using Game.Services.ManagerService;
using Game.Utility;
using Tessarine.Driver.Economy;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;

namespace Tessarine.Tests.Rules.Utility;

public sealed class FormulaTests : IDisposable
{
    private readonly EconomyFixture game = new();

    private SharedGenerator Shack => game.Design.Shack;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The reward is level x base x the steps reached: 10 x 10 x 2 = 200, and 25 x 10 x 6 = 1500.
    /// Single precision shows with 16,777,217, which becomes 16,777,216, so the result is
    /// 335,544,320 and not 335,544,340. A product too large for a long stops at long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(9, 10, 90)]
    [InlineData(10, 10, 200)]
    [InlineData(25, 10, 1500)]
    [InlineData(10, 16_777_217, 335_544_320)]
    [InlineData(9, long.MaxValue / 2, long.MaxValue)]
    [InlineData(25, long.MaxValue / 2, long.MaxValue)]
    public void A_reward_takes_its_steps_in_single_precision_and_then_its_level(int level, long baseReward, long expected) =>
        Assert.Equal(expected, GeneratorUtility.GetGeneratorCurrencyReward(game.User, level, baseReward, Shack));

    [Fact]
    public void Managers_then_running_boosts_multiply_a_reward_and_each_step_is_truncated()
    {
        game.Own(game.Design.Foreman, level: 2);
        game.Own(game.Design.Clerk);
        game.User.TimedBoosts["rush"] = game.Now;

        // 1.5 x 5 x 3 = 22.5, cut to 22 before the boost doubles it.
        Assert.Equal(44, GeneratorUtility.GetGeneratorCurrencyReward(game.User, 1, 5, Shack));
        // The boost doubles the depot's reward as well, 5 to 10, while the managers affect only
        // the shack.
        Assert.Equal(10, GeneratorUtility.GetGeneratorCurrencyReward(game.User, 1, 5, game.Design.Depot));

        // After an hour the boost has run out, leaving the managers' 22.
        game.PassSeconds(3600);
        Assert.Equal(22, GeneratorUtility.GetGeneratorCurrencyReward(game.User, 1, 5, Shack));
    }

    [Fact]
    public void A_reward_and_a_cycle_follow_each_hire_promotion_and_list_of_managers_put_in_place_of_the_last()
    {
        long Reward() => GeneratorUtility.GetGeneratorCurrencyReward(game.User, 1, 5, Shack);
        double Cycle(SharedGenerator generator) => GeneratorUtility.GetGeneratorCooldown(generator).TotalSeconds;

        Assert.Equal((5, 60), (Reward(), Cycle(Shack)));

        var foreman = game.Own(game.Design.Foreman);
        // 5 x 1.5 = 7.5 is cut to 7. At level 2 a further factor of 3 gives 22.5, cut to 22.
        Assert.Equal(7, Reward());
        foreman.Level = 2;
        Assert.Equal(22, Reward());

        game.Own(game.Design.Clerk, level: 1);
        // The clerk at level 1 takes 20 seconds off the shack's 60 and leaves the reward alone.
        Assert.Equal((22, 40, 100), (Reward(), Cycle(Shack), Cycle(game.Design.Depot)));

        // The design moves the clerk to the depot.
        game.Design.GetSharedManagers().Managers =
            [game.Design.Foreman, new SharedManager { Id = "m10", SharedGeneratorId = "depot", CooldownReductionSeconds = 10 }];
        // The player's record of the clerk keeps its level and is matched to the new design entry
        // by id, so the 20 seconds now come off the depot's 100.
        Assert.Equal((60, 80), (Cycle(Shack), Cycle(game.Design.Depot)));

        // A save loaded in place of the first holds the foreman alone, new to the job.
        game.User.UserManagers = [new UserManager { SharedManagerId = "m1" }];
        Assert.Equal((7, 100), (Reward(), Cycle(game.Design.Depot)));
    }

    [Fact]
    public void Kept_figures_are_those_of_the_moment_through_every_change_to_what_they_are_read_from()
    {
        // One instance serves all the changes, so a figure kept from an earlier pass would show up
        // as a mismatch.
        var figures = new GeneratorFigures();
        var entry = game.Own(Shack);
        var foreman = new UserManager { SharedManagerId = "m1" };

        // Made before any figure is worked out, so that loading it changes no record.
        var save = new User
        {
            Currencies = [SampleDesign.Soft(10)],
            UserGenerators = [new() { SharedGeneratorId = "shack", Level = 3 }, new() { SharedGeneratorId = "depot" }],
        };
        // The order counts, as later changes build on earlier ones. The first does nothing and
        // gives the starting figures. The new multiplier shows only because level 10 has reached
        // that step, and the clerk's larger reduction only because the clerk is already hired. The
        // balance is set to the exact cost at level 10, the least that allows the upgrade.
        Action[] changes =
        [
            () => { },
            () => game.User.UserManagers = [foreman],
            () => foreman.Level = 2,
            () => game.Own(game.Design.Clerk),
            () => game.User.TimedBoosts["rush"] = game.Now,
            () => game.PassSeconds(3600),
            () => entry.Level = 10,
            () => Shack.RewardMultipliers[0].Multiplier = 3,
            () => game.SetBalance(GeneratorUtility.GetGeneratorSoftCurrencyUpgradeCost(10, Shack)),
            () => game.Design.Clerk.CooldownReductionSeconds = 20,
            () =>
            {
                game.Saves.SaveUser(save);
                game.Await(game.Users.InitializeUser());
            },
        ];
        List<(long, bool, TimeSpan)> kept = [];

        foreach (var change in changes)
        {
            change();
            // Read anew on each pass, because loading the save at the end replaces the user and
            // its records.
            var (user, level) = (game.User, game.User.GetUserGenerator(Shack.Id).Level);
            var inputs = RuleInputs.Read(user, game.Design);
            kept.Add((figures.SoftReward(inputs, user, level, Shack), figures.CanUpgrade(inputs, user, Shack),
                figures.Cooldown(inputs, user.GetUserGenerator(Shack.Id))));
            Assert.Equal(
                (GeneratorUtility.GetGeneratorSoftCurrencyReward(user, level, Shack), GeneratorUtility.CanUpgradeGenerator(user, Shack),
                    GeneratorUtility.GetGeneratorCooldown(Shack)),
                kept[^1]);
        }

        // Each change shows, or a figure kept from before it could not be told from one worked out again.
        Assert.All(kept.Zip(kept.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// The costs fit 10 x 1.5 to the power of the level, cut to a whole number: 15 at level 1, and
    /// 33.75 becomes 33 at level 3. At level 500 the soft cost stops at long.MaxValue, while a
    /// currency without a price costs 0.
    /// </summary>
    [Theory]
    [InlineData(1, "soft", 15)]
    [InlineData(3, "soft", 33)]
    [InlineData(500, "soft", long.MaxValue)]
    [InlineData(500, "hard", 0)]
    public void An_upgrade_cost_grows_with_the_level(int level, string currency, long expected) =>
        Assert.Equal(expected, GeneratorUtility.GetGeneratorUpgradeCost(level, currency, Shack));

    /// <summary>
    /// The clerk takes off 10 seconds x (level + 1) from 60, so level 2 leaves 30. Level 9 would
    /// give -40, and the cooldown stops at half a second.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(2, 30)]
    [InlineData(9, 0.5)]
    public void A_manager_shortens_only_their_own_generators_cooldown(int level, double seconds)
    {
        game.Own(game.Design.Clerk, level);

        Assert.Equal(seconds, GeneratorUtility.GetGeneratorCooldown(Shack).TotalSeconds);
        Assert.Equal(100, GeneratorUtility.GetGeneratorCooldown(game.Design.Depot).TotalSeconds);
    }

    /// <summary>
    /// A step counts as reached on its own level: 24 lies between 10 and 25, but 25 already has 25
    /// behind it. Zero stands for no step on that side. The look still changes at 50, after the
    /// last reward step.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0)]
    [InlineData(24, 10, 25, 1)]
    [InlineData(25, 25, 0, 2)]
    [InlineData(50, 25, 0, 3)]
    public void A_level_lies_between_two_reward_steps_and_has_a_look(int level, int last, int next, int look)
    {
        var entry = game.Own(Shack, level);

        Assert.Equal(last, GeneratorUtility.GetLastRewardMultiplierLevel(Shack, entry));
        Assert.Equal(next, GeneratorUtility.GetNextRewardMultiplierLevel(Shack, entry));
        Assert.Equal(look, GeneratorUtility.GetGeneratorAnimationStage(Shack, entry));
    }

    /// <summary>
    /// Level 2 begins at exactly 10 experience and is the highest here, so 5000 gives no more.
    /// Negative experience gives level 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(5000, 2)]
    public void The_player_level_follows_running_sums_of_experience(long xp, int level) =>
        Assert.Equal(level, LevelUtility.GetPlayerLevel(xp, game.Design.GetSharedLevels()));

    [Fact]
    public void An_unlock_level_comes_from_the_trigger_that_names_the_whole_id()
    {
        var managers = game.Get<ManagerService>();

        Assert.Equal(0, GeneratorUtility.GetGeneratorUnlockLevel(Shack));
        Assert.Equal(2, GeneratorUtility.GetGeneratorUnlockLevel(game.Design.Depot));
        // The clerk is m10 and the foreman m1. Matching only the start of an id could give the
        // foreman the clerk's level.
        Assert.Equal(2, managers.GetManagerUnlockLevel(game.Design.Clerk));
        Assert.Equal(3, managers.GetManagerUnlockLevel(game.Design.Foreman));
    }
}
