/*
 * Turns moments in the game into requests to the device's notification adapter, with texts already
 * translated. Initialize waits for the adapter, schedules three reminders counted from now, and
 * then starts listening for generator state changes. A generator that enters its cooldown gets a
 * notice for the end of it, and a loop that runs with the frames withdraws that notice if the
 * player is still there shortly before. Cooldown notices share one id, so only the newest is
 * pending and only the newest loop may cancel it.
 */
using Game.Services.Common;
using Game.Services.LocalizationService;
using Game.Services.LocalNotificationService.Adapters;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models;

namespace Game.Services.LocalNotificationService;

/// <summary>Schedules the reminders to come back, and a notice for the end of a cycle that the player misses.</summary>
public sealed class LocalNotificationService(
    ILocalNotificationAdapter adapter,
    ILocalizationService localizationService,
    ISharedService sharedService,
    IDateTimeService dateTimeService,
    GeneratorService.GeneratorService generatorService,
    OnGeneratorStateChangedSignal onGeneratorStateChangedSignal) : IAsyncInitializable, IDisposable
{
    /// <summary>
    /// With a cooldown that ends at 12:00:30, the notice is withdrawn from 12:00:28 on, before the
    /// device would show it to a player who is present.
    /// </summary>
    private const int WITHDRAWAL_LEAD_SECONDS = 2;

    /// <summary>
    /// Marks the newest watch. Each watch stores a fresh object here, which tells older ones that
    /// the shared notice is no longer theirs.
    /// </summary>
    private object? cooldownNoticeOwner;

    public async Task<bool> Initialize()
    {
        await adapter.Initialize();
        // The ids are the same at each start, so these calls replace the pending reminders and
        // move them on from the latest start.
        ScheduleD1Notification();
        ScheduleD3Notification();
        ScheduleD7Notification();
        onGeneratorStateChangedSignal.Event += OnGeneratorStateChanged;
        return true;
    }

    /// <summary>
    /// The texts are translated and filled at this moment, so a later change of language does not
    /// alter a pending notification.
    /// </summary>
    public void ScheduleNotification(
        LocalNotificationData data, DateTime time, object[]? titleParams = null, object[]? contentParams = null) =>
        adapter.ScheduleNotification(
            data.Id, time, Format(data.TitleLocalizationKey, titleParams), Format(data.ContentLocalizationKey, contentParams));

    public void ScheduleD1Notification() => ScheduleNotification(LocalNotificationData.D1, dateTimeService.GetTime().AddDays(1));

    public void ScheduleD3Notification() => ScheduleNotification(LocalNotificationData.D3, dateTimeService.GetTime().AddDays(3));

    public void ScheduleD7Notification() => ScheduleNotification(LocalNotificationData.D7, dateTimeService.GetTime().AddDays(7));

    public void ScheduleCooldownFinishedNotification(UserGenerator userGenerator) =>
        ScheduleNotification(LocalNotificationData.CooldownFinishedPartOne, userGenerator.CooldownReset);

    public void CancelNotification(string id) => adapter.CancelNotification(id);

    /// <summary>
    /// Stops new notices only; the reminders stay with the adapter.
    /// </summary>
    public void Dispose() => onGeneratorStateChangedSignal.Event -= OnGeneratorStateChanged;

    private string Format(string key, object[]? parameters) => localizationService.Format(key, parameters);

    private void OnGeneratorStateChanged(UserGenerator userGenerator)
    {
        // The signal carries only the player's entry, so the state is looked up through the shared
        // generator.
        var generator = GeneratorUtility.GetSharedGenerator(userGenerator, sharedService.GetSharedWorld());
        if (generatorService.GetGeneratorState(generator) == GeneratorService.GeneratorState.Cooldown)
        {
            AnnounceUnlessWatched(userGenerator).Forget();
        }
    }

    private async Task AnnounceUnlessWatched(UserGenerator userGenerator)
    {
        var owner = cooldownNoticeOwner = new object();
        ScheduleCooldownFinishedNotification(userGenerator);

        // Frames run only while the player is there. The clock is asked each time, since game time falls behind when they leave.
        var withdrawal = userGenerator.CooldownReset.AddSeconds(-WITHDRAWAL_LEAD_SECONDS);
        // If the cooldown has two seconds or less left, the loop does not run and the notice is
        // cancelled at once.
        while (cooldownNoticeOwner == owner && dateTimeService.GetTime() < withdrawal)
        {
            await Frames.Delay(1);
        }

        // Without this check, a watch that was replaced would cancel the notice of the newer
        // cooldown.
        if (cooldownNoticeOwner == owner)
        {
            CancelNotification(LocalNotificationData.CooldownFinishedPartOne.Id);
        }
    }
}
