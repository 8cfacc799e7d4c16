/*
 * Recognises the automation tutorial trigger of any generator in the shared world, and plays two
 * lines by that generator's manager before pointing at the automation control. The trigger is the
 * only input: the generator's id is read back out of it, and the generator and manager are looked
 * up from there. If either is missing, an error is logged and nothing is played.
 */
using Game.Commands;
using Game.Services.SharedService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>A generator's manager offers to run it, and points at the switch.</summary>
public sealed class AutomatedGeneratorModalOpenedTriggerSignalListener(
    OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand, ISharedService sharedService)
    : BaseMultipleTriggerSignalListener(signal)
{
    protected override string[] Triggers =>
        Array.ConvertAll(sharedService.GetSharedWorld().Generators, TriggerUtility.GetGeneratorAutomationTutorialTrigger);

    protected override void OnTriggerCompleted(string trigger)
    {
        var id = TriggerUtility.GetGeneratorIdFromAutomationTutorialTrigger(trigger);
        if (sharedService.GetSharedWorld().FindGenerator(id) is not { } generator)
        {
            Log.Error($"SharedGenerator with id {id} not found");
            return;
        }

        if (!ManagerUtility.TryGetSharedManagerForGenerator(generator, out var manager))
        {
            Log.Error($"SharedManager for generator {id} not found");
            return;
        }

        // An id of "abc" gives keys ending in "_ABC", in any culture.
        var suffix = id.ToUpperInvariant();
        var script = Narrator.Of(manager)
            .Says($"NARRATIVE/NARRATIVE_AUTOMATED_1_{suffix}", $"NARRATIVE/NARRATIVE_AUTOMATED_2_{suffix}")
            .PointsAt("GENERATOR_AUTOMATION");
        openNarrativeCommand.Execute(script.Opening);
    }
}
