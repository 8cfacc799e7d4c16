using Game.RoutedStates.States;
using Game.Services.ViewService;
using Tessarine.Models.Narrative;

namespace Game.Commands;

/// <summary>Opens a guide that no dialogue leads to.</summary>
public sealed class OpenNarrativeGuideCommand(ScreenQueue screenQueue) : Command<NarrativeGuideSequence>
{
    public override void Execute(NarrativeGuideSequence value) =>
        screenQueue.Open<NarrativeGuideState, NarrativeGuideSequence>(value);
}
