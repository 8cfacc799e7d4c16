/*
 * Leaves the guide's sequence in its DataHandler, then swaps the top screen, so the dialogue must
 * be on top when this runs.
 */
using Game.DataHandler;
using Game.RoutedStates.States;
using Tessarine.Models.Narrative;

namespace Game.Commands;

/// <summary>Ends a dialogue by putting its guide in its place.</summary>
public sealed class ReplaceNarrativeStateWithGuideStateCommand(ReplaceTopStateCommand replaceTopStateCommand)
    : CommandAsync<NarrativeGuideSequence>
{
    public override Task Execute(NarrativeGuideSequence value)
    {
        // Set before the swap, so the guide's screen can find it.
        DataHandler<NarrativeGuideSequence>.SetData(value);
        return replaceTopStateCommand.Execute(typeof(NarrativeGuideState));
    }
}
