namespace Tessarine.Scenes.Map.Buildings;

/// <summary>Tells a building how to behave for as long as one state's controls are shown.</summary>
internal sealed class BuildingCue(BuildingSite site, Button button) : Component
{
    /// <summary>The button that a press on the building goes to.</summary>
    public Button Button => button;

    public bool IsWorking { get; init; }

    protected override void OnEnabled() => site.Cue = this;

    protected override void OnDisabled()
    {
        if (site.Cue == this)
        {
            site.Cue = null;
        }
    }
}
