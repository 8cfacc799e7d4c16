/*
 * Gives the base class a trigger and a fixed script: when the trigger completes, the boss speaks
 * three lines and a guide then points at the phone's button.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>The boss hands over the company phone.</summary>
public sealed class CompanyPhoneUnlockedSignalListener(OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.COMPANY_PHONE_UNLOCK;

    /// <summary>
    /// Never null, so there is always something to play.
    /// </summary>
    protected override Script WriteScript() => Narrator.Boss
        .Says(
            "NARRATIVE/NARRATIVE_INTRODUCE_COMPANY_PHONE_1",
            "NARRATIVE/NARRATIVE_INTRODUCE_COMPANY_PHONE_2",
            "NARRATIVE/NARRATIVE_INTRODUCE_COMPANY_PHONE_3")
        .PointsAt("COMPANY_PHONE_BUTTON");
}
