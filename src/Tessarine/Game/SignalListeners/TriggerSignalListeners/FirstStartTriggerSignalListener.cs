/*
 * Gives the base class the trigger of the first start and a script in which the boss speaks four
 * lines before a guide points at the first build button.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>The boss hires the player.</summary>
public sealed class FirstStartTriggerSignalListener(OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.FIRST_START_TRIGGER;

    /// <summary>
    /// The lines are localization keys, in the order they are spoken.
    /// </summary>
    protected override Script WriteScript() => Narrator.Boss
        .Says(
            "NARRATIVE/NARRATIVE_SETTING_THE_STORY",
            "NARRATIVE/NARRATIVE_SETTING_THE_STORY2",
            "NARRATIVE/NARRATIVE_EXPLAIN_CORE_GAME",
            "NARRATIVE/NARRATIVE_EXPLAIN_CORE_GAME2")
        .PointsAt("FIRST_GENERATOR_BUILD_BUTTON");
}
