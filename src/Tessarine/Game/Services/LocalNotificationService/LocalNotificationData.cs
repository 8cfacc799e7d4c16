/*
 * Defines the fixed kinds of notification, each with the id under which the adapter replaces or
 * cancels it.
 */
namespace Game.Services.LocalNotificationService;

/// <summary>A kind of notification. Only one of a kind is pending at a time.</summary>
public sealed record LocalNotificationData(string Id, string TitleLocalizationKey, string ContentLocalizationKey)
{
    public static LocalNotificationData D1 { get; } = Named("D1_NOTIFICATION", "D1");

    public static LocalNotificationData D3 { get; } = Named("D3_NOTIFICATION", "D3");

    public static LocalNotificationData D7 { get; } = Named("D7_NOTIFICATION", "D7");

    public static LocalNotificationData CooldownFinishedPartOne { get; } =
        Named("COOLDOWN_FINISHED_NOTIFICATION", "COOLDOWN_FINISHED_1");

    /// <summary>
    /// Both keys come from the name, not the id: "D1" gives NOTIFICATIONS/NOTIFICATION_TITLE_D1 and
    /// NOTIFICATIONS/NOTIFICATION_CONTENT_D1.
    /// </summary>
    private static LocalNotificationData Named(string id, string name) =>
        new(id, $"NOTIFICATIONS/NOTIFICATION_TITLE_{name}", $"NOTIFICATIONS/NOTIFICATION_CONTENT_{name}");
}
