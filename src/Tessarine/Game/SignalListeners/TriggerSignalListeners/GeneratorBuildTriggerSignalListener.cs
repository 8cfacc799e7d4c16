/*
 * Answers two signals. A built generator completes a trigger common to all buildings and one of
 * its own; the common one comes back through the base class, which plays the boss's script. A
 * later building's manager is introduced straight from the handler instead.
 */
using Game.Commands;
using Game.Core;
using Game.Services.TriggerService;
using Game.Signals;
using Game.Utility;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Greets each new building: the boss speaks at the very first, and its own manager at every later one.</summary>
public sealed class GeneratorBuildTriggerSignalListener : BaseScriptTriggerSignalListener
{
    private readonly OpenNarrativeCommand openNarrativeCommand;
    private readonly TriggerService triggerService;

    public GeneratorBuildTriggerSignalListener(
        OnTriggerCompletedSignal signal,
        OpenNarrativeCommand openNarrativeCommand,
        TriggerService triggerService,
        OnGeneratorBuiltSignal onGeneratorBuiltSignal)
        : base(signal, openNarrativeCommand)
    {
        this.openNarrativeCommand = openNarrativeCommand;
        this.triggerService = triggerService;
        onGeneratorBuiltSignal.Event += OnGeneratorBuilt;
    }

    protected override string Trigger => TriggerUtility.GENERATOR_BUILT_TRIGGER;

    protected override Script WriteScript() => Narrator.Boss
        .Says("NARRATIVE/NARRATIVE_MAKE_FIRST_SCAM1")
        .PointsAt("FIRST_GENERATOR_OPEN_BUTTON");

    private void OnGeneratorBuilt(SharedGenerator generator)
    {
        var builtTrigger = TriggerUtility.GetGeneratorBuiltTrigger(generator);
        // Has to be read before the completions below change both answers. First building: the
        // common trigger is still open, so this is false and only the boss speaks. A second,
        // different one: common done, its own not, so true. The same building once more: its own
        // is done, so false.
        var needsIntroduction = triggerService.IsTriggerCompleted(Trigger) && !triggerService.IsTriggerCompleted(builtTrigger);
        triggerService.CompleteTrigger(Trigger);
        triggerService.CompleteTrigger(builtTrigger);
        if (needsIntroduction && ManagerUtility.TryGetSharedManagerForGenerator(generator, out var manager))
        {
            // Not awaited, so the dialogue opens without waiting for the scroll.
            MapScroller.Instance?.ScrollTo(generator).Forget();
            var id = manager.Id.ToUpperInvariant();
            var script = Narrator.Of(manager).Says(
                $"NARRATIVE/NARRATIVE_INTRODUCE1_{id}",
                $"NARRATIVE/NARRATIVE_INTRODUCE2_{id}",
                $"NARRATIVE/NARRATIVE_INTRODUCE3_{id}");
            openNarrativeCommand.Execute(script.Opening);
        }
    }
}
