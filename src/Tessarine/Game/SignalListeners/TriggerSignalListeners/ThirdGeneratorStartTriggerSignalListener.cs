/*
 * Answers one trigger with a two-page dialogue by the first manager and a skippable guide to the
 * tasks area.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Closes the guided opening by showing the tasks.</summary>
public sealed class ThirdGeneratorStartTriggerSignalListener(
    OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER;

    protected override bool WaitsOneFrame => true;

    /// <summary>
    /// Both pages go into one Says call, since a second Says before PointsAt would throw.
    /// </summary>
    protected override Script WriteScript() => Narrator.FirstManager
        .Says(
            "NARRATIVE/NARRATIVE_RECAP_UPGRADE",
            "NARRATIVE/NARRATIVE_INTRODUCE_TASKS")
        .PointsAt("TASKS_AREA", canSkip: true);
}
