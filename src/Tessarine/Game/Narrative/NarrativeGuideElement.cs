using Halvix.Engine;
using Halvix.Engine.Rendering;

namespace Game.Narrative;

/// <summary>Marks something that a guide can point at.</summary>
public sealed class NarrativeGuideElement : Component
{
    private static readonly RunLocal<List<NarrativeGuideElement>> elements = new(() => []);

    /// <summary>Every element that has been active and is not destroyed, the earliest first.</summary>
    public static IReadOnlyList<NarrativeGuideElement> Elements => elements.Value;

    public required string Id { get; init; }

    /// <summary>False for an element on the map.</summary>
    public bool IsScreenSpace { get; init; } = true;

    /// <summary>Gives the cutout its rectangle, in place of the element's own.</summary>
    public Graphic? Graphic { get; init; }

    protected override void OnCreated() => elements.Value.Add(this);

    protected override void OnDestroyed() => elements.Value.Remove(this);
}
