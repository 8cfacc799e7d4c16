/*
 * Plays five lines by the first manager and then points at the minigame area, through the base
 * class, once the trigger completes.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Explains the first minigame.</summary>
public sealed class FirstGeneratorModalOpenedTriggerSignalListener(
    OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.FIRST_GENERATOR_MODAL_OPENED_TRIGGER;

    /// <summary>
    /// Play therefore awaits Frames.Next before it calls WriteScript, and the dialogue is not
    /// opened inside the call that completed the trigger.
    /// </summary>
    protected override bool WaitsOneFrame => true;

    protected override Script WriteScript() => Narrator.FirstManager
        .Says(
            "NARRATIVE/NARRATIVE_INTRODUCE1_MANAGER_GENERATOR_1",
            "NARRATIVE/NARRATIVE_INTRODUCE2_MANAGER_GENERATOR_1",
            "NARRATIVE/NARRATIVE_MAKE_FIRST_SCAM2",
            "NARRATIVE/NARRATIVE_MAKE_FIRST_SCAM3",
            "NARRATIVE/NARRATIVE_MAKE_FIRST_SCAM4")
        .PointsAt("GENERATOR_MINIGAME_AREA");
}
