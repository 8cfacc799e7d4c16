using Game.Commands;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Plays the ending.</summary>
public sealed class LastGeneratorStartedThirdTimeTriggerSignalListener(
    OnTriggerCompletedSignal signal,
    OpenNarrativeCommand openNarrativeCommand,
    ISharedService sharedService,
    IUserService userService)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER;

    protected override Script? WriteScript()
    {
        if (FindRecord(sharedService.GetSharedWorld().Generators.LastOrDefault(), userService) is null)
        {
            return null;
        }

        return Narrator.Boss
            .Says(
                "NARRATIVE/NARRATIVE_GAME_END_1",
                "NARRATIVE/NARRATIVE_GAME_END_2",
                "NARRATIVE/NARRATIVE_GAME_END_3",
                "NARRATIVE/NARRATIVE_GAME_END_4",
                "NARRATIVE/NARRATIVE_GAME_END_5");
    }
}
