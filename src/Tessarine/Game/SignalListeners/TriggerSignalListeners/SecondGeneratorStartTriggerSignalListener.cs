/*
 * Writes five dialogues, each followed by a guide, that lead from waiting on the first generator's
 * run to its minigame area. Says and PointsAt must alternate, because Script.Says throws unless
 * the current dialogue already has a guide. The first guide comes from WatchedRuns, which starts
 * the run over when its dialogue leaves and sets the guide's time to the new end.
 */
using Game.Commands;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Walks the player from the second run, through the first upgrade, to the third.</summary>
public sealed class SecondGeneratorStartTriggerSignalListener(
    OnTriggerCompletedSignal signal,
    OpenNarrativeCommand openNarrativeCommand,
    ISharedService sharedService,
    IUserService userService,
    WatchedRuns watchedRuns)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.GENERATOR_STARTED_SECOND_TIME_TRIGGER;

    protected override Script? WriteScript()
    {
        var first = sharedService.GetSharedWorld().Generators.FirstOrDefault();
        // WatchedRuns.Guide reads the player's record of this generator, so no script is written
        // without one; the second test also proves to the compiler that first is not null.
        if (FindRecord(first, userService) is null || first is null)
        {
            return null;
        }

        return Narrator.FirstManager
            .Says("NARRATIVE/NARRATIVE_AFTER_FIRST_SCAM_WAIT_2")
            .PointsAt(watchedRuns.Guide(first))
            .Says("NARRATIVE/NARRATIVE_COLLECT_REWARDS")
            .PointsAt("GENERATOR_CLAIM_BUTTON")
            .Says("NARRATIVE/NARRATIVE_SCAM_RECAP")
            .PointsAt("FIRST_GENERATOR_OPEN_BUTTON")
            .Says("NARRATIVE/NARRATIVE_UPGRADE_FACTORY")
            .PointsAt("UPGRADE_GENERATOR_BUTTON")
            .Says("NARRATIVE/NARRATIVE_SECOND_SCAM")
            .PointsAt("GENERATOR_MINIGAME_AREA");
    }
}
