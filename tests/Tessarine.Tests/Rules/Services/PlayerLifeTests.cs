/*
 * Follows one player through three launches on the same TestMachine, which keeps the clock, the
 * data folder and the protected storage while each ServiceRun is built and disposed. Play in the
 * first run must come back in the second, which pays for the hour away, and the third resets and
 * deletes the account. The order matters, as each run relies on what the one before has saved.
 */
using Game.Services.AuthenticationService;
using Game.Services.IdleService;
using Halvix.Engine;
using Tessarine.Driver;
using Tessarine.Models;
using Tessarine.Tests.Backend;

namespace Tessarine.Tests.Rules.Services;

public sealed class PlayerLifeTests
{
    [Fact]
    public void A_player_plays_returns_to_the_same_record_is_paid_for_time_away_and_leaves_nothing_when_deleted()
    {
        using var machine = new TestMachine();
        var start = machine.Clock.GetUtcNow();
        User left;
        using (var run = new ServiceRun(machine))
        {
            // Times are saved in whole seconds.
            machine.Clock.SetUtcNow(start.AddSeconds(10));
            run.Get<IdleService>().Initialize();
            run.Users.AddGenerator(run.Generator);
            run.Users.StartGenerator(run.Generator);
            run.Engine.Step(60);
            run.Users.ClaimGeneratorReward(run.Generator);
            run.Users.UpgradeGenerator(run.Generator);
            run.Users.SetGeneratorAutomated(run.Generator);
            run.Users.StartGenerator(run.Generator);
            left = run.Users.User;
            Assert.Equal((3, 2, true), (run.Coins, left.UserGenerators[0].Level, left.UserGenerators[0].IsAutomated));
        }

        // An hour is 60 cycles of 60 seconds. The first finishes the cycle left running, which
        // leaves 59 at 20 coins for level 2, or 1,183 coins with the 3 in hand.
        machine.Clock.Advance(TimeSpan.FromHours(1));
        using (var run = new ServiceRun(machine))
        {
            // Compared before the payment, which changes coins and cycle ends.
            Assert.Equivalent(left, run.Users.User, strict: true);

            // 59 whole cycles have passed since the running one ended, each paying 10 a level.
            run.Get<IdleService>().AddIdleRewards();
            Assert.Equal(3 + (59 * 20), run.Coins);
        }

        // Shows that the query finds documents while the player exists, so the empty result at the
        // end means something.
        Assert.NotEmpty(DatabaseFile.Query(machine.DataFolder, "SELECT id FROM documents"));
        using (var run = new ServiceRun(machine))
        {
            Assert.Equal(3 + (59 * 20), run.Coins);
            run.Engine.Await(run.Users.ResetUser());
            // Makes a change after the reset and lets seconds pass, so the deletion also has to
            // deal with a record that was in use again.
            run.Users.ClaimGeneratorReward(run.Generator);
            run.Engine.Step(7);
            run.Engine.Await(run.Get<IAuthenticationService>().DeleteUser());
            StoredSettings.DeleteAll();
        }

        // Read after the last run is disposed, so anything written on closing would be found too.
        Assert.Empty(DatabaseFile.Query(machine.DataFolder, "SELECT id FROM documents UNION SELECT user_id FROM accounts"));
        Assert.Empty(machine.ProtectedStorage.Secrets);
        Assert.Empty(machine.Log.Errors);
    }
}
