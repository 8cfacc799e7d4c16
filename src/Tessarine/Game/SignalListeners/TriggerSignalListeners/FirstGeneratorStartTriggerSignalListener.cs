/*
 * Chains four rounds of one spoken line and one pointer into a single script for the base class to
 * open. The rounds follow what the player does: wait for the run, collect, open the generator
 * again and play. Without a first generator or the player's record of it, nothing is played.
 */
using Game.Commands;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Walks the player from the first run, through collecting, to the second.</summary>
public sealed class FirstGeneratorStartTriggerSignalListener(
    OnTriggerCompletedSignal signal,
    OpenNarrativeCommand openNarrativeCommand,
    ISharedService sharedService,
    IUserService userService,
    WatchedRuns watchedRuns)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.GENERATOR_STARTED_TRIGGER;

    protected override Script? WriteScript()
    {
        var first = sharedService.GetSharedWorld().Generators.FirstOrDefault();
        // FindRecord logs what is missing; only the record's presence matters here.
        if (FindRecord(first, userService) is null || first is null)
        {
            return null;
        }

        return Narrator.FirstManager
            .Says("NARRATIVE/NARRATIVE_AFTER_FIRST_SCAM_WAIT")
            .PointsAt(watchedRuns.Guide(first))
            .Says("NARRATIVE/NARRATIVE_COLLECT_REWARDS")
            .PointsAt("GENERATOR_CLAIM_BUTTON")
            .Says("NARRATIVE/NARRATIVE_SCAM_RECAP_2")
            .PointsAt("FIRST_GENERATOR_OPEN_BUTTON")
            .Says("NARRATIVE/NARRATIVE_MAKE_FIRST_SCAM5")
            .PointsAt("GENERATOR_MINIGAME_AREA");
    }
}
