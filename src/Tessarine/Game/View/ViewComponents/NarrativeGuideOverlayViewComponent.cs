using Halvix.Engine;
using Tessarine.Models.Narrative;

namespace Game.View.ViewComponents;

/// <summary>Dims the screen around the element that a guide points at.</summary>
public sealed class NarrativeGuideOverlayViewComponent : ViewComponent<NarrativeGuideSequence>
{
    private static readonly RunLocal<bool> blockMinigameInput = new();

    /// <summary>While this is set, no minigame takes the pointer.</summary>
    public static bool BlockMinigameInput
    {
        get => blockMinigameInput.Value;
        set => blockMinigameInput.Value = value;
    }
}
