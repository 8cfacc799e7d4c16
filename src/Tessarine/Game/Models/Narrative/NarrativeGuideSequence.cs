namespace Tessarine.Models.Narrative;

/// <summary>A tutorial step that highlights one element of the screen.</summary>
public sealed class NarrativeGuideSequence
{
    public string GuideElementId { get; set; } = "";

    public NarrativeSequence? FollowingNarrativeSequence { get; set; }

    public bool CanSkip { get; set; }

    /// <summary>Where the map is held while the guide shows. Negative leaves the map alone.</summary>
    public float ScrollPosition { get; set; } = -1;

    public bool BlockMinigameInput { get; set; } = true;

    public NarrativeGuideCooldown Cooldown { get; set; } = new();

    /// <summary>Closes the guide by itself at a set time.</summary>
    public sealed class NarrativeGuideCooldown
    {
        public bool UseCooldown { get; set; }

        public DateTime CooldownTime { get; set; }
    }
}
