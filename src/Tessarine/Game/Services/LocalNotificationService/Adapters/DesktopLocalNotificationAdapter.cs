/*
 * Holds pending notifications in memory, loaded from a JSON file by Initialize and changed by
 * scheduling, cancelling and falling due. Tick shows and removes the due ones, and the background
 * tick does the same before saving. Changes only set a flag, which Save checks, so the file is
 * written on a background tick or on disposal and only when something changed.
 */
using System.Text.Json;
using Game.Composition;
using Game.Services.TimeService;
using Halvix.Engine;

namespace Game.Services.LocalNotificationService.Adapters;

/// <summary>
/// Keeps the schedule in the data folder and shows what falls due while the game runs or is minimised. What fell due while it
/// was closed is dropped: the player is back already.
/// </summary>
public sealed class DesktopLocalNotificationAdapter(IDateTimeService dateTimeService)
    : ILocalNotificationAdapter, ITickable, IDisposable
{
    public const string FILE_NAME = "notifications.json";

    private readonly string path = Path.Combine(Application.Host.DataFolder, FILE_NAME);
    private readonly List<ScheduledNotification> pending = [];
    private bool isUnsaved;

    public IReadOnlyList<ScheduledNotification> Pending => pending;

    public Task<bool> Initialize()
    {
        var now = dateTimeService.GetTime();
        // Entries due exactly now are dropped too, as are null elements, which a JSON array may
        // contain.
        pending.AddRange(Read().Where(notification => notification?.Time > now));
        Application.BackgroundTick += TickInBackground;
        return Task.FromResult(true);
    }

    public void ScheduleNotification(string id, DateTime time, string title, string content)
    {
        // Removing the old entry first keeps one notification per id, so scheduling an id again
        // replaces its time and text.
        CancelNotification(id);
        pending.Add(new ScheduledNotification(id, time, title, content));
        isUnsaved = true;
    }

    /// <summary>
    /// The compound assignment still runs the removal when the flag is already set, and a cancel
    /// that finds nothing leaves an earlier unsaved change marked.
    /// </summary>
    public void CancelNotification(string id) => isUnsaved |= pending.RemoveAll(notification => notification.Id == id) > 0;

    public void Tick()
    {
        var now = dateTimeService.GetTime();
        // Going backwards lets RemoveAt shift only entries already visited, so none is skipped.
        for (var index = pending.Count - 1; index >= 0; index--)
        {
            if (pending[index] is var notification && notification.Time <= now)
            {
                pending.RemoveAt(index);
                isUnsaved = true;
                Application.Device.ShowNotification(notification.Title, notification.Content);
            }
        }
    }

    public void Dispose()
    {
        Application.BackgroundTick -= TickInBackground;
        Save();
    }

    // The schedule changes with every cycle of every generator, so it is written only when play stops.
    private void TickInBackground()
    {
        // Due entries are removed before saving, so the file does not keep what has just been
        // shown.
        Tick();
        Save();
    }

    /// <summary>
    /// A missing file, a JSON null or a failed read all give an empty schedule, so start-up goes
    /// on.
    /// </summary>
    private ScheduledNotification[] Read()
    {
        try
        {
            var json = File.Exists(path) ? File.ReadAllText(path) : "[]";
            return JsonSerializer.Deserialize(json, ScheduleJsonContext.Default.Schedule) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("The schedule of notifications could not be read.", exception);
            return [];
        }
    }

    private void Save()
    {
        if (!isUnsaved)
        {
            return;
        }

        isUnsaved = false;
        try
        {
            AtomicFile.Write(path, file => JsonSerializer.Serialize(file, [.. pending], ScheduleJsonContext.Default.Schedule));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("The schedule of notifications could not be written.", exception);
        }
    }
}
