namespace Halvix.Engine.Text;

/// <summary>How a text is set.</summary>
public readonly record struct TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    /// <summary>The text shrinks as far as this to fit its box.</summary>
    public float MinSize { get; init; } = 14;

    public bool Wraps { get; init; }

    /// <summary>Wrapped lines are made as even as they can be, so that no word is left alone on the last.</summary>
    public bool BalancesLines { get; init; }

    /// <summary>Where the lines sit in their box: x from 0 (left) to 1 (right), y from 0 (bottom) to 1 (top).</summary>
    public Vector2 Alignment { get; init; } = new(0.5f);

    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    public Color Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }
}
