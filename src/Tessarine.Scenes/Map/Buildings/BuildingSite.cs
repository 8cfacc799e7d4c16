namespace Tessarine.Scenes.Map.Buildings;

/// <summary>What the building below it needs to know of its node: how hard to work, and what a press on it does.</summary>
internal sealed class BuildingSite : Component
{
    private const float SECONDS_TO_FULL_EFFORT = 0.5f;

    /// <summary>That of the state the node is in; none for a lot that cannot be built on yet.</summary>
    public BuildingCue? Cue { get; set; }

    /// <summary>From 0 at rest to 1 at work.</summary>
    public float Effort { get; private set; }

    protected override void Update()
    {
        var change = Time.DeltaTime / SECONDS_TO_FULL_EFFORT;
        Effort = Math.Clamp(Effort + (Cue is { IsWorking: true } ? change : -change), 0, 1);
    }
}
