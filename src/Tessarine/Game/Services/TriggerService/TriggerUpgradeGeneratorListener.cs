/*
 * On each upgrade the whole list of level triggers is searched for entries of that generator whose
 * level has been reached. It relies on the upgrade signal being raised after the level went up.
 */
using Game.Services.SharedService;
using Game.Signals;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Services.TriggerService;

/// <summary>Completes the triggers that the design data ties to generator levels.</summary>
public sealed class TriggerUpgradeGeneratorListener
{
    private readonly TriggerService triggerService;
    private readonly ISharedService sharedService;

    public TriggerUpgradeGeneratorListener(
        TriggerService triggerService, OnGeneratorUpgradedSignal onGeneratorUpgradedSignal, ISharedService sharedService)
    {
        this.triggerService = triggerService;
        this.sharedService = sharedService;
        onGeneratorUpgradedSignal.Event += OnGeneratorUpgraded;
    }

    public void OnGeneratorUpgraded(SharedGenerator sharedGenerator, UserGenerator userGenerator)
    {
        foreach (var entry in sharedService.GetSharedGeneratorLevelTriggers().Triggers)
        {
            // Lower levels match too: at level 10, entries for 5 and 10 both pass. CompleteTrigger
            // ignores the one already completed, and one that was missed is made up for.
            if (entry.SharedGeneratorId == sharedGenerator.Id && entry.Level <= userGenerator.Level)
            {
                triggerService.CompleteTrigger(entry.Trigger);
            }
        }
    }
}
