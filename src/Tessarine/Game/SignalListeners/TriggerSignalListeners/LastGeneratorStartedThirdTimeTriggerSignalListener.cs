/*
 * Celebrates with a tooltip when its trigger completes, scrolls the map to the last generator of
 * the shared world, and then hands over to the base class. WriteScript supplies the closing
 * dialogue, or null when FindRecord has nothing for that same last generator. The order of the
 * design's generators therefore decides which one is treated as the tower.
 */
using Game.Commands;
using Game.Core;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Game.View.Tooltip;
using Halvix.Engine;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Plays the ending: a fanfare at the tower, and the last words of the boss.</summary>
public sealed class LastGeneratorStartedThirdTimeTriggerSignalListener(
    OnTriggerCompletedSignal signal,
    OpenNarrativeCommand openNarrativeCommand,
    ISharedService sharedService,
    IUserService userService,
    TooltipManager tooltipManager)
    : BaseScriptTriggerSignalListener(signal, openNarrativeCommand)
{
    protected override string Trigger => TriggerUtility.LAST_GENERATOR_STARTED_THIRD_TIME_TRIGGER;

    protected override void OnTriggerCompleted()
    {
        tooltipManager.Celebrate("TOOLTIPS/TOOLTIP_CASE_CLOSED");
        if (sharedService.GetSharedWorld().Generators is [.., var tower])
        {
            // The scroll is started but not awaited, so the base call below does not wait for it
            // to end; without a MapScroller instance it is skipped.
            MapScroller.Instance?.ScrollTo(tower).Forget();
        }

        base.OnTriggerCompleted();
    }

    protected override Script? WriteScript()
    {
        // LastOrDefault gives null for an empty list, so FindRecord has to accept null.
        if (FindRecord(sharedService.GetSharedWorld().Generators.LastOrDefault(), userService) is null)
        {
            return null;
        }

        return Narrator.CaughtBoss
            .Says(
                "NARRATIVE/NARRATIVE_GAME_END_1",
                "NARRATIVE/NARRATIVE_GAME_END_2",
                "NARRATIVE/NARRATIVE_GAME_END_3",
                "NARRATIVE/NARRATIVE_GAME_END_4",
                "NARRATIVE/NARRATIVE_GAME_END_5");
    }
}
