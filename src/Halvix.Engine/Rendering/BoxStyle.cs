namespace Halvix.Engine.Rendering;

/// <summary>
/// The look of a <see cref="BoxSprite"/>. Outline and lip lie inside its rectangle; too large a radius makes a pill.
/// </summary>
public readonly record struct BoxStyle(Color Fill, float Radius = 0)
{
    /// <summary>Makes the fill a gradient that ends in this colour.</summary>
    public Color? FillBottom { get; init; }

    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>The colour of the darker edge under the face, which makes the box look thick.</summary>
    public Color Lip { get; init; }

    public float LipHeight { get; init; }

    /// <summary>How far the face is pushed down over the lip.</summary>
    public float Sink { get; init; }

    public bool HasGloss { get; init; }
}
