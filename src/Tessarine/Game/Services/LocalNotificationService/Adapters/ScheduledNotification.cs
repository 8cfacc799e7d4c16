namespace Game.Services.LocalNotificationService.Adapters;

/// <summary>A notification that waits for its time.</summary>
public sealed record ScheduledNotification(string Id, DateTime Time, string Title, string Content);
