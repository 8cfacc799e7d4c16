/*
 * Supplies the boost's trigger and the script that the base class opens for it: three lines by the
 * boss, then a pointer at the boost button.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>The boss introduces the reward boost.</summary>
public sealed class GeneratorRewardBoostUnlockedSignalListener(
    OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.GENERATOR_BOOST_UNLOCK;

    /// <summary>
    /// Built afresh for each completion of the trigger.
    /// </summary>
    protected override Script WriteScript() => Narrator.Boss
        .Says(
            "NARRATIVE/NARRATIVE_INTRODUCE_GENERATOR_BOOST_1",
            "NARRATIVE/NARRATIVE_INTRODUCE_GENERATOR_BOOST_2",
            "NARRATIVE/NARRATIVE_INTRODUCE_GENERATOR_BOOST_3")
        .PointsAt("GENERATOR_BOOST_BUTTON");
}
