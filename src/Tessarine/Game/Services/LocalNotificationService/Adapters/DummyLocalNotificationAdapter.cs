/*
 * Stands in for a device's notifications by writing each request to the log. Nothing is kept
 * between calls, so cancelling an id that was never scheduled logs the same line as any other.
 */
using Halvix.Engine;

namespace Game.Services.LocalNotificationService.Adapters;

/// <summary>Only logs what it is asked to do.</summary>
public sealed class DummyLocalNotificationAdapter : ILocalNotificationAdapter
{
    public Task<bool> Initialize() => Task.FromResult(true);

    public void ScheduleNotification(string id, DateTime time, string title, string content) =>
        Log.Info($"Scheduled notification with ID '{id}' at time '{time:u}' with title '{title}' and content '{content}'.");

    public void CancelNotification(string id) => Log.Info($"Canceled notification with ID '{id}'.");
}
