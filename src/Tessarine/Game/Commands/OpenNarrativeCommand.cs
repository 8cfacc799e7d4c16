using Game.RoutedStates.States;
using Game.Services.ViewService;
using Tessarine.Models.Narrative;

namespace Game.Commands;

/// <summary>Opens a dialogue, or queues it behind the dialogue or guide that is showing.</summary>
public sealed class OpenNarrativeCommand(ScreenQueue screenQueue) : Command<NarrativeSequence>
{
    public override void Execute(NarrativeSequence value) => screenQueue.Open<NarrativeState, NarrativeSequence>(value);

    /// <summary>
    /// For the dialogue that follows a guide: it opens once the guide is gone, ahead of all that are queued. Call it before
    /// the guide is removed, so that nothing slips in between.
    /// </summary>
    public void ExecuteNext(NarrativeSequence value) => screenQueue.OpenNext(value);
}
