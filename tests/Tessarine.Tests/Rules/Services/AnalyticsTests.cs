/*
 * Raises the game's signals one after another and compares the stored analytics events with the
 * full expected list, in order. Generator events come from calls on the user service, while the
 * later signals are triggered directly with small made-up arguments. ServiceRun is disposed before
 * the database file is queried, and the machine with the data folder lives on until the end of the
 * test.
 */
using Game.Services.AnalyticsService;
using Game.Signals;
using Tessarine.Driver;
using Tessarine.Tests.Backend;

namespace Tessarine.Tests.Rules.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void Each_signal_is_kept_as_its_event_but_an_automated_start_is_no_minigame()
    {
        using var machine = new TestMachine();
        using (var run = new ServiceRun(machine))
        {
            run.Get<AnalyticsService>().Initialize();
            run.Users.AddGenerator(run.Generator);
            run.Users.StartGenerator(run.Generator);
            // Claiming leaves no event: the expected list goes straight from minigame_played to
            // generator_upgraded.
            run.Users.ClaimGeneratorReward(run.Generator);
            run.Users.UpgradeGenerator(run.Generator);
            run.Users.SetGeneratorAutomated(run.Generator);
            // The generator is automated now, so this start must add no second minigame_played.
            // The next call switches automation off again, which gives the value False.
            run.Users.StartGenerator(run.Generator);
            run.Users.SetGeneratorAutomated(run.Generator);
            run.Users.AddCurrency(new() { Id = "xp", Amount = 10 });
            run.Get<OnLevelUpSignal>().Trigger();
            run.Get<OnRewardedAdWatchedSignal>().Trigger();
            run.Get<OnRewardedAdSkippedSignal>().Trigger();
            run.Get<OnManagerUnlockedSignal>().Trigger(new() { Id = "m1" });
            run.Get<OnManagerUpgradedSignal>().Trigger(new() { Id = "m1" }, new() { Level = 4 });
            run.Get<OnCompanyPhoneMinigameCompleted>().Trigger(new() { TimesCompleted = 2 });
            // The hour is stored in ticks of 100 nanoseconds, 3600 times 10,000,000 = 36000000000,
            // and a reward in xp leaves the amount at 0.
            run.Get<OnIdleRewardsAddedSignal>().Trigger(
                new() { Rewards = [new() { Id = "xp", Amount = 9 }], IdleTime = TimeSpan.FromHours(1) });
            run.Get<OnTimedBoostActivatedSignal>().Trigger(new() { Id = "b1" });
            run.Get<OnMilestoneCompletedSignal>().Trigger(new() { SharedTrack = 1, SharedIndex = 7 });
            run.Get<OnTriggerCompletedSignal>().Trigger("FirstStart");
        }

        // The whole table is compared, so an extra event fails the test as much as a missing one.
        // Double quotes in the stored parameters become single ones to match the expected lines.
        Assert.Equal(
            [
                "session_started {}",
                "generator_unlocked {'generator_id':'g1'}",
                "minigame_played {'generator_id':'g1'}",
                "generator_upgraded {'generator_id':'g1','generator_level':2}",
                "generator_automated {'generator_id':'g1','automation_value':'True'}",
                "generator_automated {'generator_id':'g1','automation_value':'False'}",
                "level_up {'user_level':3}",
                "rewarded_ad_watched {}",
                "rewarded_ad_skipped {}",
                "manager_unlocked {'manager_id':'m1'}",
                "manager_upgraded {'manager_id':'m1','manager_level':4}",
                "company_phone_side_game_completed {'company_phone_side_game_total_completes':2}",
                "idle_rewards_added {'amount':0,'idle_time':36000000000}",
                "timed_boost_activated {'boost_id':'b1'}",
                "milestone_completed {'track':1,'index':7}",
                "trigger_completed {'trigger_name':'FirstStart'}",
            ],
            DatabaseFile.Query(machine.DataFolder, "SELECT name || ' ' || parameters FROM analytics_events ORDER BY id")
                .Select(row => row.Replace('"', '\'')));
    }
}
