/*
 * Checks local notifications on a whole game that has reached its map with two generators built.
 * Tests let time pass by minimising, restarting or relaunching, and read the titles that the
 * machine's device has shown. The written schedule is checked in its file in the data folder.
 */
using Game.Services.LocalNotificationService.Adapters;
using Tessarine.Driver;

namespace Tessarine.Tests.Rules.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly GameDriver game =
        GameDriver.AtMap(user => user.UserGenerators[0].Level = user.UserGenerators[1].Level = 1, level: 5);

    private IEnumerable<string> Shown => game.Machine.Device.Notifications.Select(notification => notification.Title);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Reminders_count_from_the_latest_start()
    {
        // Two days pass before this start. Counted from an earlier one, a reminder would fall due
        // within the next 23 hours, where none may appear.
        game.Restart(TimeSpan.FromDays(2));
        game.Minimise(TimeSpan.FromHours(23));
        Assert.Empty(Shown);

        game.Minimise(TimeSpan.FromHours(2));
        game.Minimise(TimeSpan.FromDays(2));
        // The waits now add up to 169 hours since the restart, and each of the three reminders
        // must have appeared once.
        game.Minimise(TimeSpan.FromDays(4));
        Assert.Equal(3, Shown.Distinct().Count());
        Assert.Equal(3, Shown.Count());
    }

    [Fact]
    public void The_end_of_a_cycle_is_not_announced_to_a_player_who_is_there()
    {
        StartCycle(0, seconds: 60);
        game.Minimise(TimeSpan.FromSeconds(30));
        game.Run(40, step: 0.1f);

        Assert.Empty(Shown);
    }

    [Fact]
    public void One_generators_wait_leaves_the_notice_of_another_alone()
    {
        StartCycle(0, seconds: 10);
        StartCycle(1, seconds: 600);
        game.Run(20, step: 0.1f);
        game.Minimise(TimeSpan.FromMinutes(10));

        // The first cycle ended while the player was present, so the one title shown belongs to
        // the second, which ends during the ten minutes away.
        Assert.Equal(["The haul is in"], Shown);
    }

    [Fact]
    public void The_schedule_is_written_on_quitting_and_a_damaged_one_is_replaced()
    {
        var file = Path.Combine(game.Machine.DataFolder, DesktopLocalNotificationAdapter.FILE_NAME);
        game.Relaunch();
        Assert.Contains("D7_NOTIFICATION", File.ReadAllText(file), StringComparison.Ordinal);

        // Broken JSON must cost no more than one logged error: start-up goes on, and quitting
        // writes a full schedule over it.
        File.WriteAllText(file, "[{");
        game.FinishStartUp();
        game.Relaunch();
        Assert.Contains("D7_NOTIFICATION", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.Single(game.Errors);
    }

    private void StartCycle(int generator, int seconds)
    {
        game.User.UserGenerators[generator].IsStarted = true;
        game.User.UserGenerators[generator].CooldownReset = game.Machine.Clock.GetUtcNow().UtcDateTime.AddSeconds(seconds);
        // One frame lets the running game notice a record that was changed behind its back.
        game.Step();
    }
}
