/*
 * Derives a boost's availability from two sources: the activation time in the user's record and
 * the cooldown in the shared design. Readiness, remaining time and activation all rest on
 * GetBoostReadyTime, so they agree on one rule. Activation stamps the record, starts a save and
 * only then raises the signal, so listeners already find the boost cooling down.
 */
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Services.BoostService;

/// <summary>Keeps the timing of boosts. What a boost does is up to its command and the reward formula.</summary>
public sealed class BoostService(
    IUserService userService,
    ISharedService sharedService,
    IDateTimeService dateTimeService,
    OnTimedBoostActivatedSignal onTimedBoostActivatedSignal)
{
    public SharedTimedBoost? GetBoost(string boostId) => sharedService.GetSharedTimedBoosts().FindBoost(boostId);

    /// <summary>When the boost can be activated again; the minimum time if it never was.</summary>
    public DateTime GetBoostReadyTime(string boostId) =>
        GetBoostOrReport(boostId) is { } boost && userService.User.TimedBoosts.TryGetValue(boostId, out var activated)
            ? activated + DurationUtility.FromHours(boost.CooldownHours)
            : DateTime.MinValue;

    public bool IsBoostReady(string boostId) => dateTimeService.GetTime() >= GetBoostReadyTime(boostId);

    /// <summary>
    /// With a two-hour cooldown started at 10:00, this gives 30 minutes at 11:30 and zero, not a
    /// negative span, at 13:00.
    /// </summary>
    public TimeSpan GetTimeUntilBoostReady(string boostId)
    {
        var remaining = GetBoostReadyTime(boostId) - dateTimeService.GetTime();
        return remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
    }

    public void ActivateBoost(string boostId)
    {
        // The lookup is needed besides the readiness check, because an unknown id has the minimum
        // ready time and so counts as ready.
        if (!IsBoostReady(boostId) || GetBoostOrReport(boostId) is not { } boost)
        {
            return;
        }

        userService.User.TimedBoosts[boostId] = dateTimeService.GetTime();
        userService.SaveUser().Forget();
        onTimedBoostActivatedSignal.Trigger(boost);
    }

    private SharedTimedBoost? GetBoostOrReport(string boostId)
    {
        var boost = GetBoost(boostId);
        if (boost is null)
        {
            Log.Error($"No shared timed boost found with id {boostId}");
        }

        return boost;
    }
}
