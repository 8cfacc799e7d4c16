using Game.Services.Common;

namespace Game.Services.LocalNotificationService.Adapters;

/// <summary>The device's side of notifications. Times are in UTC.</summary>
public interface ILocalNotificationAdapter : IAsyncInitializable
{
    /// <summary>Replaces the pending notification with that id, if there is one.</summary>
    void ScheduleNotification(string id, DateTime time, string title, string content);

    void CancelNotification(string id);
}
