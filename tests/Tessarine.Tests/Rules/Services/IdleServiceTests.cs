/*
 * Checks what automated generators earn while the player is away, and how IdleService notes when
 * the player was last present. The constructor leaves an automated, running shack whose cycle ends
 * now, an empty purse and a recorder for the payment signal. Tests then move the clock and either
 * call AddIdleRewards directly, as at start-up, or switch the focus. Note-taking and payment on
 * focus depend on Initialize having been called.
 */
using Game.Loading.Installer;
using Game.Services.GeneratorService;
using Game.Services.IdleService;
using Game.Services.MilestoneService;
using Game.Signals;
using Halvix.Engine;
using Tessarine.Driver.Economy;
using Tessarine.Models;
using Tessarine.Models.Idle;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.Milestones;

namespace Tessarine.Tests.Rules.Services;

public sealed class IdleServiceTests : IDisposable
{
    private readonly EconomyFixture game = new();
    private readonly IdleService idle;
    private readonly List<IdleData> payments;
    private readonly UserGenerator shack;

    public IdleServiceTests()
    {
        idle = game.Get<IdleService>();
        payments = game.Record<OnIdleRewardsAddedSignal, IdleData>();
        shack = Automate(game.Design.Shack);
        // Comes after the shack is set up, so that the coins checked later are earnings alone.
        game.SetBalance(0);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(59, 0, false)]
    [InlineData(299, 40, false)]
    [InlineData(300, 40, true)]
    [InlineData(359, 50, true)]
    public void Coming_back_pays_the_whole_cycles_and_after_five_minutes_says_so(int seconds, long coins, bool isAnnounced)
    {
        // The running cycle has 30 seconds left when focus goes, and whole cycles are counted from
        // its end: 299 seconds away leave 269, which is four cycles of 60 and 40 coins. With 59
        // away just 29 remain, so nothing is paid.
        shack.CooldownReset = game.Now.AddSeconds(60);
        idle.Initialize();
        TickFor(30);

        game.Runtime.SetFocus(false);
        game.PassSeconds(seconds);
        game.Runtime.SetFocus(true);

        Assert.Equal(coins, game.Coins);
        // The signal depends on the length of the absence, not on the sum: 299 and 300 seconds
        // both pay 40, but only the latter is announced.
        Assert.Equal(isAnnounced, payments.Count == 1);
    }

    [Fact]
    public void The_time_is_noted_at_once_and_then_every_minute_of_focus()
    {
        // Ticks before Initialize must write nothing.
        Assert.Null(TickFor(1));
        idle.Initialize();
        Assert.Equal("03/04/2030 09:00:01", TickFor(1));
        // The clock has reached 09:01:01 here and the old note still stands; the next one falls
        // within the following second.
        Assert.Equal("03/04/2030 09:00:01", TickFor(59));
        Assert.Equal("03/04/2030 09:01:01", TickFor(1));
        idle.OnAppFocusChanged(false);
        // Losing focus notes the time at once, and two minutes of ticks without focus leave it as
        // it is.
        Assert.Equal("03/04/2030 09:01:02", TickFor(120));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, -102)]
    public void Cycles_count_on_the_base_cooldown_and_the_cycle_end_moves_by_the_real_one(bool hasClerk, int nextEnd)
    {
        var collections = game.Record<OnGeneratorCollectedSignal, SharedGenerator>();
        Automate(game.Design.Depot);
        if (hasClerk)
        {
            game.Own(game.Design.Clerk);
        }

        game.PassSeconds(630);
        idle.AddIdleRewards();

        // In 630 seconds the shack completes ten cycles of 10 coins and the depot six of 100,
        // which makes 700. The payment is announced once, while each of the 16 cycles is signalled
        // as a collection.
        Assert.Equal([("soft", 700), ("xp", 20)], Assert.Single(payments).Rewards.Select(reward => (reward.Id, reward.Amount)));
        Assert.Equal((700, 16), (game.Coins, collections.Count));
        Assert.Equal(game.Now.AddSeconds(nextEnd), shack.CooldownReset);
    }

    [Fact]
    public void A_listener_that_updates_a_generator_meanwhile_cannot_erase_its_time_away()
    {
        TessarineInstaller.InitializationDone = true;
        game.User.CompletedTriggers = ["Generator2Unlock"];
        Automate(game.Design.Depot);
        // Each collection makes the depot update itself in the middle of the payment. An update
        // may collect and restart it, and its six cycles of 100 coins must still be paid beside
        // the shack's ten of 10.
        game.Get<OnGeneratorCollectedSignal>().Event += _ => game.Get<GeneratorService>().UpdateGenerator(game.Design.Depot);

        game.PassSeconds(600);
        idle.AddIdleRewards();

        Assert.Equal(700, game.Coins);
    }

    [Fact]
    public void A_huge_payment_stops_at_the_largest_amount()
    {
        // Sixteen cycles of a third of the largest long would overflow many times over; the sum
        // must stop at the limit and not wrap round to a negative balance.
        game.Design.Shack.BaseRewards = game.Design.Depot.BaseRewards = [SampleDesign.Soft(long.MaxValue / 3)];
        Automate(game.Design.Depot);

        game.PassSeconds(600);
        idle.AddIdleRewards();

        Assert.Equal(long.MaxValue, game.Coins);
    }

    [Fact]
    public void A_generator_never_started_or_a_clock_set_back_pays_and_takes_nothing()
    {
        // The minimum date marks a generator that was never started. Counted as a cycle end, it
        // would pay for some two thousand years.
        shack.CooldownReset = DateTime.MinValue;
        // A cycle end a whole day ahead is what a clock set back leaves behind; it must not give a
        // negative number of cycles.
        Automate(game.Design.Depot).CooldownReset = game.Now.AddDays(1);

        idle.AddIdleRewards();

        Assert.Empty(payments);
        Assert.Equal(0, game.Coins);
    }

    [Fact]
    public void An_absence_whose_payment_was_never_saved_is_paid_although_the_return_was_noted()
    {
        game.PassSeconds(600);
        idle.Initialize();
        // This tick notes the present as the last focus. The 600 seconds are still paid, so the
        // payment cannot rest on that note alone: the shack's record still shows the old cycle
        // end.
        idle.Tick();

        idle.AddIdleRewards();

        Assert.Equal((100, TimeSpan.FromSeconds(600)), (game.Coins, Assert.Single(payments).IdleTime));
    }

    [Fact]
    public void An_unreadable_last_focus_is_logged_and_counts_as_absent()
    {
        StoredSettings.SetString("LastPlayerFocus", "yesterday-ish");

        game.PassSeconds(60);
        idle.AddIdleRewards();

        Assert.Equal(10, game.Coins);
        Assert.Contains(game.Machine.Log.Lines, line => line.Contains("yesterday-ish", StringComparison.Ordinal));
    }

    [Fact]
    public void Focus_regained_while_loading_leaves_the_payment_to_the_start_up()
    {
        game.PassSeconds(600);

        // Initialize has not been called, so regaining focus must not pay, although ten cycles are
        // due.
        idle.OnAppFocusChanged(true);

        Assert.Empty(payments);
    }

    [Fact]
    public void A_year_away_reaches_the_tasks_without_allocating_for_each_cycle()
    {
        SharedMilestone[] track = [new() { Id = "CollectTimes", Goal1 = 400_000 }, new() { Id = "ScamTimes", Goal1 = 1 }];
        game.Design.GetSharedMilestones().Tracks = [track];
        game.Get<MilestoneService>().Initialize();
        game.PassSeconds(365 * 24 * 3600);

        var before = GC.GetAllocatedBytesForCurrentThread();
        idle.AddIdleRewards();

        // A year holds 525,600 cycles of 60 seconds, so a single object for each would go far
        // beyond this limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200_000);
        Assert.Equal(5_256_000, game.Coins);
        // The first task stops at its goal although more cycles were paid, and the second, opened
        // after it, stays at 0 because paid cycles bring it no starts.
        Assert.Equal([400_000, 0], game.User.UserMilestones.Select(task => task.Progress));
    }

    private UserGenerator Automate(SharedGenerator generator)
    {
        var entry = game.Own(generator);
        entry.IsAutomated = entry.IsStarted = true;
        // A cycle that ends now makes all time passed afterwards count as time away, with no
        // running cycle to take off first.
        entry.CooldownReset = game.Now;
        return entry;
    }

    private string? TickFor(int seconds)
    {
        // Steps of a quarter second let the service tick several times a second, as it would in
        // play. The result is null as long as no time has been noted.
        for (var i = 0; i < seconds * 4; i++)
        {
            game.Step(0.25f);
            idle.Tick();
        }

        return StoredSettings.GetString("LastPlayerFocus");
    }
}
