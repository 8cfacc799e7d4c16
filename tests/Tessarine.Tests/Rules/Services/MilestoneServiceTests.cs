/*
 * Checks the tasks that MilestoneService keeps on parallel tracks: how each kind progresses, when
 * its successor or a further track opens, how rewards are claimed and how descriptions are filled.
 * Design builds a task, Begin puts the tracks into the design and initialises the service, and
 * Perform turns a letter into an act on the economy. The service hears of those acts through
 * signals and writes its progress to the user's milestones, which the tests read back. What the
 * player owns beforehand must be set before Begin, because tasks look at it as they open.
 */
using Game.Services.ManagerService;
using Game.Services.MilestoneService;
using Game.Services.TriggerService;
using Game.Signals;
using Tessarine.Driver.Economy;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.UserMilestones;

namespace Tessarine.Tests.Rules.Services;

public sealed class MilestoneServiceTests : IDisposable
{
    private readonly EconomyFixture game = new();

    private MilestoneService Milestones => game.Get<MilestoneService>();

    private IEnumerable<(int Track, int Index)> Opened =>
        game.User.UserMilestones.Select(task => (task.SharedTrack, task.SharedIndex));

    public void Dispose() => game.Dispose();

    // Each script ends with the act that completes the task. Lower case acts on the task's own generator, manager or currency
    // and upper case on another: build, automate, gain, pay, collect, start, upgrade, and upgrade a manager.
    [Theory]
    [InlineData("BuildGenerator", "Bb")]
    [InlineData("AutomateGenerator", "Aa")]
    [InlineData("CollectCurrency", "gGGpg")]
    [InlineData("SpendCurrency", "pPPgp")]
    [InlineData("CollectTimes", "csCc")]
    [InlineData("CollectTimesFromGenerator", "cCcc")]
    [InlineData("CollectFromGenerator", "Csc")]
    [InlineData("ScamTimes", "scSs")]
    [InlineData("ScamAtGenerator", "Scs")]
    [InlineData("ScamTimesAtGenerator", "sSss")]
    [InlineData("UpgradeGenerator", "Ubu")]
    [InlineData("UpgradeGeneratorTimes", "buUuu")]
    [InlineData("UpgradeGenerators", "uUu")]
    [InlineData("UpgradeGeneratorToLevel", "bUUUuu")]
    [InlineData("UpgradeGeneratorsToLevel", "buuBU", 2)]
    [InlineData("UpgradeManager", "Mm")]
    [InlineData("UpgradeManagerTimes", "mMmm")]
    [InlineData("UpgradeManagerToLevel", "MMmm")]
    [InlineData("UpgradeManagersToLevel", "mmM", 2)]
    public void A_task_completes_on_the_act_that_reaches_its_goal(string kind, string script, long goal = 3)
    {
        // Enough of both currencies that no act in a script fails for want of money.
        game.SetBalance(10_000, gems: 10_000);
        game.Own(game.Design.Foreman);
        game.Own(game.Design.Clerk);
        Begin([Design(kind, goal)]);
        var task = game.User.UserMilestones[0];

        foreach (var act in script)
        {
            // Checked before each act, so a task that completes too early fails as surely as one
            // that never does.
            Assert.False(task.Completed);
            game.Await(Perform(act));
        }

        Assert.True(task.Completed);
        // Currency moves by 2 at a time, so a goal of 3 is passed at 4. Kinds that one act
        // completes, such as BuildGenerator, must still end with progress equal to the full goal.
        Assert.InRange(task.Progress, goal, goal + 1);
    }

    [Fact]
    public void Tasks_that_are_already_satisfied_complete_in_one_cascade()
    {
        // Generator levels are stored as they are shown, but a manager's stored level counts from
        // 0, so the foreman at 2 satisfies a goal of level 3 and not of 4.
        game.Own(game.Design.Shack, level: 3).IsAutomated = true;
        game.Own(game.Design.Foreman, level: 2);
        var completed = game.Record<OnMilestoneCompletedSignal, UserMilestone>();

        Begin(
        [
            Design("BuildGenerator"), Design("AutomateGenerator"), Design("UpgradeGeneratorToLevel", 3),
            Design("UpgradeGeneratorsToLevel"), Design("UpgradeManagerToLevel", 3), Design("UpgradeManagersToLevel"),
            Design("UpgradeManagerToLevel", 4), Design("BuildGenerator"),
        ]);

        Assert.Equal([0, 1, 2, 3, 4, 5], completed.Select(task => task.SharedIndex));
        // The cascade halts at the seventh task, which asks for level 4, so the eighth stays
        // unopened although a built shack would satisfy it.
        Assert.Equal(7, Opened.Count());
    }

    [Theory]
    [InlineData("UpgradeGeneratorsToLevel")]
    [InlineData("UpgradeManagersToLevel")]
    public void A_task_about_levels_opens_with_what_the_player_already_has(string kind)
    {
        game.Own(game.Design.Shack, level: 3);
        game.Own(game.Design.Foreman, level: 2);

        Begin([Design(kind, 5)]);

        // For these kinds Goal1 is how many are wanted and Goal2 the level they must have, here 2.
        // One generator or manager already qualifies, so progress opens at 1 of 5.
        Assert.Equal((1, false), (game.User.UserMilestones[0].Progress, game.User.UserMilestones[0].Completed));
    }

    [Fact]
    public void The_next_task_does_not_hear_the_event_that_opened_it()
    {
        Begin([Design("ScamTimes"), Design("ScamTimes")]);

        Perform('s');

        // One start completes the first task and opens the second, which would be complete too if
        // the same start reached it.
        Assert.Equal([true, false], game.User.UserMilestones.Select(task => task.Completed));
    }

    [Fact]
    public void A_task_completed_again_by_a_nested_event_opens_its_successor_once()
    {
        Begin([Design("CollectCurrency"), Design("ScamTimes")]);
        var completed = game.Record<OnMilestoneCompletedSignal, UserMilestone>();
        // A gain of 2 passes the goal of 1, and the listener answers with another gain while the
        // first is still being handled. The task thus reaches its goal twice but may complete, and
        // open the next one, just once.
        game.Get<OnMilestoneProgressedSignal>().Event += task =>
        {
            if (task.Progress == 2)
            {
                Perform('g');
            }
        };

        Perform('g');

        Assert.Single(completed);
        Assert.Equal([(0, 0), (0, 1)], Opened);
    }

    [Fact]
    public void The_second_and_third_tracks_open_with_their_triggers()
    {
        Begin([Design("ScamTimes")], [Design("ScamTimes")], [Design("ScamTimes"), Design("ScamTimes")]);
        var progressed = game.Record<OnMilestoneProgressedSignal, UserMilestone>();
        Assert.Equal([(0, 0)], Opened);

        // Track numbers count from 0 and the trigger names from 1, so this opens track 2 and
        // leaves track 1 shut.
        game.Get<TriggerService>().CompleteTrigger("TaskLane3Unlock");
        // Track 1 has no open task, so this must do nothing: the single progress signal belongs to
        // track 2.
        Milestones.CompleteMilestoneAtTrack(1);
        Milestones.CompleteMilestoneAtTrack(2);

        Assert.Equal([(0, 0), (2, 0), (2, 1)], Opened);
        Assert.Equal(2, Assert.Single(progressed).SharedTrack);
    }

    [Fact]
    public void A_gate_that_opens_on_a_track_with_a_task_gives_that_task_no_second_tracker()
    {
        // The saved user already has a task on the second track, whose gate has not opened yet.
        game.User.UserMilestones = [new() { SharedTrack = 1 }];
        Begin([Design("ScamTimes", goal: 3)], [Design("ScamTimes", goal: 3)]);
        var progressed = game.Record<OnMilestoneProgressedSignal, UserMilestone>();

        game.Get<TriggerService>().CompleteTrigger("TaskLane2Unlock");
        game.Await(Perform('s'));

        Assert.Equal([(1, 0), (0, 0)], Opened);
        Assert.Equal([1, 1], game.User.UserMilestones.Select(task => task.Progress));
        // One start gives one signal for each of the two tasks. A second tracker on the gated
        // track would count the start twice and show as progress 2 or as a third signal.
        Assert.Equal(2, progressed.Count);
    }

    [Fact]
    public void A_loaded_track_resumes_after_its_finished_tasks_and_each_of_those_pays_once()
    {
        // The save holds the tasks out of order, and the later one has reached its goal of 5
        // without being marked as completed. Loading has to finish it and open the third.
        game.User.UserMilestones = [new() { SharedIndex = 1, Progress = 5 }, new() { SharedIndex = 0, Completed = true }];
        Begin([Design("ScamTimes", 5), Design("ScamTimes", 5), Design("ScamTimes", 5)]);

        foreach (var index in new[] { 0, 1, 2, 2 })
        {
            Assert.True(Milestones.TryGetFirstUnclaimedUserMilestoneForTrack(0, out var task));
            Assert.Equal(index, task.SharedIndex);
            Milestones.ClaimMilestone(task);
            // The second claim must pay nothing. The third task is unfinished, so claiming it pays
            // nothing either and it is returned again; two rewards of 7 gems make 14.
            Milestones.ClaimMilestone(task);
        }

        Assert.Equal(14, game.Gems);
    }

    [Theory]
    [InlineData("CollectCurrency", "COLLECT_CURRENCY", "{0} {1}", "1.5K coins")]
    [InlineData("ScamTimesAtGenerator", "SCAM_TIMES_AT_GENERATOR", "{0} {1}", "1.5K Shack")]
    [InlineData("UpgradeGenerators", "UPGRADE_GENERATORS", "{0}", "1500")]
    [InlineData("UpgradeManagerTimes", "UPGRADE_MANAGER_TIMES", "{0} {1}", "??? 1500")]
    [InlineData("UpgradeGeneratorsToLevel", "UPGRADE_GENERATORS_TO_LEVEL", "{0} {1}", "1.5K 2")]
    [InlineData("BuildGenerator", "SOMETHING_ELSE", "{0}", "")]
    public void A_description_fills_its_pattern_with_goals_and_names(string kind, string key, string pattern, string expected)
    {
        game.Localization.Texts[$"MILESTONES/TASK_{key}"] = pattern;
        game.Localization.Texts["CURRENCIES/SOFT"] = "coins";
        game.Localization.Texts["FACTORIES/SHACK"] = "Shack";
        var design = Design(kind, 1500);
        // No manager has this id, so a pattern that names one shows ??? in its place.
        design.Manager = "nobody";

        // Which values fill the pattern, and in what form, depends on the kind: 1500 is shortened
        // to 1.5K for some and written out for others. When the text for the kind's key is
        // missing, the result is empty.
        Assert.Equal(expected, Milestones.GetMilestoneLocalizedDescription(design));
    }

    [Fact]
    public void An_unknown_kind_of_task_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Begin([Design("scamtimes")]));

    private static SharedMilestone Design(string kind, long goal = 1) => new()
    {
        Id = kind,
        Goal1 = goal,
        Goal2 = 2,
        Generator = "shack",
        Manager = "m1",
        Currency = "soft",
        Rewards = [SampleDesign.Hard(7)],
    };

    private void Begin(params SharedMilestone[][] tracks)
    {
        // The tracks must be in the design before Initialize, which opens the first tasks from
        // them.
        game.Design.GetSharedMilestones().Tracks = tracks;
        Milestones.Initialize();
    }

    private Task Perform(char act)
    {
        // The shack and the foreman match the ids that Design writes into a task, and soft
        // currency matches its currency; the upper-case set matches none of them.
        var (generator, manager, amount) = char.IsLower(act)
            ? (game.Design.Shack, game.Design.Foreman, SampleDesign.Soft(2))
            : (game.Design.Depot, game.Design.Clerk, SampleDesign.Hard(2));
        // The task is returned so that callers can await it. A letter without an arm of its own,
        // 'm' included, upgrades the manager.
        return char.ToLowerInvariant(act) switch
        {
            'b' => game.Users.AddGenerator(generator),
            'a' => game.Users.SetGeneratorAutomated(generator),
            'g' => game.Users.AddCurrency(amount),
            'p' => game.Users.RemoveCurrency(amount),
            'c' => game.Users.ClaimGeneratorReward(generator),
            's' => game.Users.StartGenerator(generator),
            'u' => game.Users.UpgradeGenerator(generator),
            _ => game.Get<ManagerService>().UpgradeManager(manager),
        };
    }
}
