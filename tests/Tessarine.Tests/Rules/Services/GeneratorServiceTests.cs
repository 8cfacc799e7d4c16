/*
 * Checks how GeneratorService derives a generator's state from the user record, the design and the
 * clock, how it announces changes, and how automation collects and restarts. The tests share one
 * fixture field, which xUnit creates anew for each test case and Dispose releases. Most act on the
 * record or through the user service, then ask for the state or call Tick or UpdateGenerator. The
 * last test measures memory instead, and calls the static utilities and GeneratorFigures along
 * with the service.
 */
using Game.Loading.Installer;
using Game.RoutedStates.States;
using Game.Services.GeneratorService;
using Game.Services.TriggerService;
using Game.Signals;
using Game.Utility;
using Halvix.RoutedStates;
using Tessarine.Driver.Economy;
using Tessarine.Models;
using Tessarine.Models.Shared;
using GeneratorState = Game.Services.GeneratorService.GeneratorState;

namespace Tessarine.Tests.Rules.Services;

public sealed class GeneratorServiceTests : IDisposable
{
    private readonly EconomyFixture game = new();

    private GeneratorService Generators => game.Get<GeneratorService>();

    private SharedGenerator Shack => game.Design.Shack;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_generator_goes_through_its_states_and_announces_each_once()
    {
        var depot = game.Design.Depot;
        var changes = game.Record<OnGeneratorStateChangedSignal, UserGenerator>();
        (Action Act, GeneratorState State)[] steps =
        [
            (() => game.SetBalance(0), GeneratorState.NotUnlocked),
            (() => game.Get<TriggerService>().CompleteTrigger("Generator2Unlock"), GeneratorState.NotBuilt),
            (() => game.SetBalance(100, gems: 5), GeneratorState.ReadyToBuild),
            (() => game.Users.AddGenerator(depot), GeneratorState.Idle),
            (() => game.Users.StartGenerator(depot), GeneratorState.Cooldown),
            (() => game.PassSeconds(99), GeneratorState.Cooldown),
            (() => game.PassSeconds(1), GeneratorState.ReadyToCollect),
            (() => game.Users.ClaimGeneratorReward(depot), GeneratorState.Idle),
        ];

        foreach (var (act, state) in steps)
        {
            // The state is asked for after each act, because an announcement is expected when the
            // answer differs from the one before.
            act();
            Assert.Equal(state, Generators.GetGeneratorState(depot));
        }

        // Eight steps give seven announcements: the first answer counts as a change, and the step
        // to 99 seconds stays in Cooldown, as the depot's cycle takes 100.
        Assert.Equal(7, changes.Count);
    }

    [Fact]
    public void A_state_follows_each_change_made_to_what_it_is_read_from_without_a_signal()
    {
        var depot = game.Design.Depot;
        // Taken up front so that later steps can change the record's fields directly. It belongs
        // to the first user record and has no bearing on the state once the save has replaced that
        // record.
        var entry = game.User.GetUserGenerator(depot.Id);

        // Made before any state is worked out, so that loading it changes no record.
        var save = new User
        {
            Currencies = [SampleDesign.Soft(500), SampleDesign.Hard(5)],
            UserGenerators = [new() { SharedGeneratorId = "shack" }, new() { SharedGeneratorId = "depot" }],
        };
        // Each step alters one source: triggers, balance, level, cooldown, clock, the whole user,
        // or the design. Taking one coin from 100 makes the depot unaffordable again. In the last
        // step the loaded user has no triggers, but the depot now stands first in the world, where
        // it needs none, and 500 coins and 5 gems are enough to build it.
        var changes = game.Record<OnGeneratorStateChangedSignal, UserGenerator>();
        (Action Change, GeneratorState State)[] steps =
        [
            (() => { }, GeneratorState.NotUnlocked),
            (() => game.User.CompletedTriggers = ["Generator2Unlock"], GeneratorState.NotBuilt),
            (() => game.SetBalance(100, gems: 5), GeneratorState.ReadyToBuild),
            (() => game.User.Currencies[0].Amount--, GeneratorState.NotBuilt),
            (() => entry.Level = 1, GeneratorState.Idle),
            (() => (entry.IsStarted, entry.CooldownReset) = (true, game.Now.AddSeconds(10)), GeneratorState.Cooldown),
            (() => game.PassSeconds(10), GeneratorState.ReadyToCollect),
            (() => PutInPlace(save), GeneratorState.NotUnlocked),
            (() => game.Design.GetSharedWorld().Generators = [depot, Shack], GeneratorState.ReadyToBuild),
        ];

        foreach (var (change, state) in steps)
        {
            change();
            Assert.Equal(state, Generators.GetGeneratorState(depot));
            // Asking twice shows that an unchanged state is not announced again; the nine steps
            // must give nine signals and not eighteen.
            Assert.Equal(state, Generators.GetGeneratorState(depot));
        }

        Assert.Equal(9, changes.Count);
    }

    [Fact]
    public void Automation_waits_for_the_map_to_start_and_for_the_end_of_start_up_to_collect()
    {
        var entry = game.Own(Shack);
        entry.IsAutomated = true;
        // On the loading route a tick must leave even an automated generator unstarted.
        game.Get<StateManager>().SetRoute(Routes.LoadingRoute);
        Generators.Tick();
        Assert.False(entry.IsStarted);

        game.Get<StateManager>().SetRoute(Routes.GameState);
        Generators.Tick();
        game.PassSeconds(60);
        // The cycle is over but start-up is not marked as done, so the reward waits to be
        // collected.
        Assert.Equal(GeneratorState.ReadyToCollect, Generators.GetGeneratorState(Shack));

        TessarineInstaller.InitializationDone = true;
        Generators.Tick();
        // One tick both collects and starts anew: the shack's 10 join the one coin held at the
        // start, and the next cycle ends 60 seconds from now.
        Assert.Equal((11, game.Now.AddSeconds(60)), (game.Coins, entry.CooldownReset));
    }

    [Fact]
    public void An_automatic_collection_starts_once_even_when_a_listener_asks_in_between()
    {
        TessarineInstaller.InitializationDone = true;
        game.Own(Shack).IsAutomated = true;
        // Starts the first cycle before anything is recorded, so the lists below hold just what
        // the automatic collection causes.
        Generators.UpdateGenerator(Shack);
        var starts = game.Record<OnGeneratorStartedSignal, SharedGenerator>();
        var changes = game.Record<OnGeneratorStateChangedSignal, UserGenerator>();
        HashSet<GeneratorState> answers = [];
        // Collecting changes the user, so this listener asks for the state in the middle of the
        // collection. It must already hear Cooldown: an Idle or ReadyToCollect in between would
        // show up in the answers and as a state change.
        game.Get<OnUserChangedSignal>().Event += _ => answers.Add(Generators.GetGeneratorState(Shack));

        game.PassSeconds(60);
        Generators.UpdateGenerator(Shack);

        Assert.Single(starts);
        Assert.Empty(changes);
        Assert.Equal([GeneratorState.Cooldown], answers);
        Assert.Equal(11, game.Coins);
    }

    [Theory]
    [InlineData(93_908, 0, "26:05:09")]
    [InlineData(15, 0.75f, "00:00:16")]
    [InlineData(0, 1, "00:00:01")]
    [InlineData(-30, 1, "00:00:00")]
    public void The_time_left_is_told_as_a_fraction_and_as_text(double seconds, float fraction, string text)
    {
        game.Own(Shack).CooldownReset = game.Now.AddSeconds(seconds);

        // The shack's cycle takes 60 seconds, so 15 left gives 1 - 15/60 = 0.75, and the fraction
        // stays between 0 and 1 for times outside the cycle.
        Assert.Equal(fraction, Generators.GetGeneratorCooldownNormalized(Shack));
        // The text is one second more than the time left, and not below zero: 15 reads as 16, 0 as
        // 1 and -30 as 0. Hours run on past a day, so 93,908 seconds read as 26:05:09.
        Assert.Equal(text, Generators.GetGeneratorFormattedCooldownTime(Shack));
    }

    [Fact]
    public void The_work_of_an_ordinary_frame_allocates_nothing()
    {
        var generators = Generators;
        var user = game.User;
        var figures = new GeneratorFigures();
        game.Get<StateManager>().SetRoute(Routes.GameState);
        game.Own(Shack).IsAutomated = true;
        game.Own(game.Design.Foreman);
        // A running boost, an owned manager and a completed trigger give the calculations
        // something to go through, so that the measurement does not cover empty collections alone.
        user.TimedBoosts["rush"] = game.Now;
        user.CompletedTriggers = ["FirstStart"];
        // The first frame may allocate, for instance to fill caches; the measured one repeats it
        // with the same inputs.
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            generators.Tick();
            generators.GetGeneratorCooldownNormalized(Shack);
            GeneratorUtility.GetGeneratorSoftCurrencyReward(user, 30, Shack);
            GeneratorUtility.CanUpgradeGenerator(user, Shack);
            ManagerUtility.CanGeneratorBeAutomated(Shack.Id, user);
            var inputs = RuleInputs.Read(user, game.Design);
            figures.SoftReward(inputs, user, 30, Shack);
            figures.CanUpgrade(inputs, user, Shack);
            figures.Cooldown(inputs, user.GetUserGenerator(Shack.Id));
        }
    }

    private void PutInPlace(User save)
    {
        // Saving comes first because InitializeUser then loads this save as the current user,
        // replacing the record that the service has read so far.
        game.Saves.SaveUser(save);
        game.Await(game.Users.InitializeUser());
    }
}
