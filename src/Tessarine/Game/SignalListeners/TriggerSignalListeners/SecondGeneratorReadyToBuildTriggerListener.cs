/*
 * Answers one trigger with a single dialogue by the first manager and a guide to the second
 * generator's build button.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Points out the second generator once the player can pay for it.</summary>
public sealed class SecondGeneratorReadyToBuildTriggerListener(
    OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.GENERATOR2_READY_TO_BUILD;

    protected override bool WaitsOneFrame => true;

    /// <summary>
    /// The guide can be skipped only because canSkip is passed; its default is false.
    /// </summary>
    protected override Script WriteScript() => Narrator.FirstManager
        .Says("NARRATIVE/NARRATIVE_SECOND_FACTORY")
        .PointsAt("SECOND_GENERATOR_BUILD_BUTTON", canSkip: true);
}
