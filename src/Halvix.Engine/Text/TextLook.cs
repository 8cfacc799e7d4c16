namespace Halvix.Engine.Text;

/// <summary>
/// All that a text's painting shows: its words and their colours, its style at full opacity, the size it was fitted at
/// and where its lines break. Texts set alike look alike, and so can share their paintings.
/// </summary>
internal sealed class TextLook : IEquatable<TextLook>
{
    private readonly string text;
    private readonly TextStyle style;
    private readonly float fontSize;
    private readonly Vector2 extent;
    private readonly int[] breaks;
    private readonly int hash;

    /// <param name="breaks">Where each line starts and ends, in turn.</param>
    public TextLook(string text, TextStyle style, float fontSize, Vector2 extent, int[] breaks)
    {
        (this.text, this.style, this.fontSize, this.extent, this.breaks) = (text, style, fontSize, extent, breaks);
        hash = (((((text.GetHashCode() * 31) + style.GetHashCode()) * 31) + fontSize.GetHashCode()) * 31) + extent.GetHashCode();
    }

    public bool Equals(TextLook? other)
    {
        if (ReferenceEquals(this, other))
        {
            return true;
        }

        if (other is null || hash != other.hash || text != other.text || style != other.style || fontSize != other.fontSize
            || extent != other.extent || breaks.Length != other.breaks.Length)
        {
            return false;
        }

        for (var i = 0; i < breaks.Length; i++)
        {
            if (breaks[i] != other.breaks[i])
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as TextLook);

    public override int GetHashCode() => hash;
}
