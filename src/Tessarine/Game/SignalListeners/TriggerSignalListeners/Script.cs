using Tessarine.Models.Narrative;

namespace Game.SignalListeners.TriggerSignalListeners;

/// <summary>Builds one narrator's chain of dialogues and guides, in the order the player meets them.</summary>
public sealed class Script
{
    private readonly Narrator narrator;
    private NarrativeSequence dialogue;

    public Script(Narrator narrator, string[] pageKeys)
    {
        this.narrator = narrator;
        Opening = dialogue = CreateDialogue(pageKeys);
    }

    /// <summary>The first dialogue, from which the rest follows.</summary>
    public NarrativeSequence Opening { get; }

    public Script PointsAt(string elementId, bool canSkip = false)
    {
        dialogue.FollowingGuideSequence = new() { GuideElementId = elementId, CanSkip = canSkip };
        return this;
    }

    /// <summary>Points at what a guide made elsewhere names, for as long as it says.</summary>
    public Script PointsAt(NarrativeGuideSequence guide)
    {
        dialogue.FollowingGuideSequence = guide;
        return this;
    }

    public Script Says(params string[] pageKeys)
    {
        var guide = dialogue.FollowingGuideSequence ?? throw new InvalidOperationException("Only a guide leads to a dialogue.");
        guide.FollowingNarrativeSequence = dialogue = CreateDialogue(pageKeys);
        return this;
    }

    private NarrativeSequence CreateDialogue(string[] pageKeys) => new()
    {
        NarratorLocalizationKey = narrator.NameKey,
        NarratorSprite = narrator.Sprite,
        NarrativeLocalizationKeys = pageKeys,
    };
}
