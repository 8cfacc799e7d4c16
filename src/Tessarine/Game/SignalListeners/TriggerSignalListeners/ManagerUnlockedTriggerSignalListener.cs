/*
 * Turns a completed trigger made of a prefix and a manager id into an AddManagerCommand call for
 * that manager.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Commands;
using Game.Services.SharedService;
using Game.Signals;
using Tessarine.Models.Managers;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Gives the player the manager that a trigger names.</summary>
public sealed class ManagerUnlockedTriggerSignalListener(
    OnTriggerCompletedSignal signal, AddManagerCommand addManagerCommand, ISharedService sharedService)
    : BaseMultipleTriggerSignalListener(signal)
{
    public const string TRIGGER_PREFIX = "ManagerUnlock:";

    /// <summary>
    /// One trigger for each shared manager, built with the prefix that TryGetSharedManager strips
    /// again, so the two must change together.
    /// </summary>
    protected override string[] Triggers =>
        Array.ConvertAll(sharedService.GetSharedManagers().Managers, manager => TRIGGER_PREFIX + manager.Id);

    public bool TryGetSharedManager(string trigger, [NotNullWhen(true)] out SharedManager? sharedManager)
    {
        // "ManagerUnlock:abc" becomes "abc"; a string without the prefix is looked up unchanged.
        var id = trigger.Replace(TRIGGER_PREFIX, "", StringComparison.Ordinal);
        sharedManager = sharedService.GetSharedManagers().FindManager(id);
        return sharedManager is not null;
    }

    protected override void OnTriggerCompleted(string trigger)
    {
        // An id that matches no shared manager is ignored.
        if (TryGetSharedManager(trigger, out var manager))
        {
            addManagerCommand.Execute(manager);
        }
    }
}
