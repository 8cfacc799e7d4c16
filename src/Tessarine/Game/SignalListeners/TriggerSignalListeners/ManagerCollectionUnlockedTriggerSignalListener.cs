/*
 * Answers one trigger with a three-page dialogue by the boss and a guide to the collection button.
 */
using Game.Commands;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>The boss introduces the crew.</summary>
public sealed class ManagerCollectionUnlockedTriggerSignalListener(
    OnTriggerCompletedSignal signal, OpenNarrativeCommand openNarrativeCommand)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.MANAGER_COLLECTION_UNLOCK;

    /// <summary>
    /// PointsAt attaches its guide to the dialogue that Says has just made, and leaves canSkip at
    /// its default of false.
    /// </summary>
    protected override Script WriteScript() => Narrator.Boss
        .Says(
            "NARRATIVE/NARRATIVE_INTRODUCE_MANAGER_COLLECTION_1",
            "NARRATIVE/NARRATIVE_INTRODUCE_MANAGER_COLLECTION_2",
            "NARRATIVE/NARRATIVE_INTRODUCE_MANAGER_COLLECTION_3")
        .PointsAt("COLLECTION_BUTTON");
}
