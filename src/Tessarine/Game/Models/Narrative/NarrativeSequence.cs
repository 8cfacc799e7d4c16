/*
 * Holds one dialogue as plain data; its optional guide can name a further dialogue, so the two
 * types chain into a longer script.
 */
namespace Tessarine.Models.Narrative;

/// <summary>A scripted dialogue.</summary>
public sealed class NarrativeSequence
{
    public string NarratorLocalizationKey { get; set; } = "";

    public string NarratorSprite { get; set; } = "";

    /// <summary>The pages, in order.</summary>
    public string[] NarrativeLocalizationKeys { get; set; } = [];

    public bool CanSkip { get; set; } = true;

    public NarrativeGuideSequence? FollowingGuideSequence { get; set; }
}
