using Game.Commands;
using Game.Services.SharedService;
using Game.Signals;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Gives the player the manager that a trigger names.</summary>
public sealed class ManagerUnlockedTriggerSignalListener(
    OnTriggerCompletedSignal signal, AddManagerCommand addManagerCommand, ISharedService sharedService)
    : BaseMultipleTriggerSignalListener(signal)
{
    public const string TRIGGER_PREFIX = "ManagerUnlock:";

    protected override string[] Triggers =>
        Array.ConvertAll(sharedService.GetSharedManagers().Managers, manager => TRIGGER_PREFIX + manager.Id);

    protected override void OnTriggerCompleted(string trigger)
    {
        if (sharedService.GetSharedManagers().FindManager(trigger[TRIGGER_PREFIX.Length..]) is { } manager)
        {
            addManagerCommand.Execute(manager);
        }
    }
}
