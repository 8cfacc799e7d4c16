/*
 * Ties NarrativeGuideState to a view that receives a NarrativeGuideSequence, with no further
 * behaviour here.
 */
using Game.RoutedStates.States;
using Tessarine.Models.Narrative;

namespace Game.View;

/// <summary>The tutorial's pointing finger.</summary>
public sealed class NarrativeGuideView : BaseViewWithData<NarrativeGuideSequence>
{
    public override Type StateType => typeof(NarrativeGuideState);
}
