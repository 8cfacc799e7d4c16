using System.Diagnostics.CodeAnalysis;
using Halvix.Engine.Rendering;
using Halvix.Engine.Text;

namespace Halvix.Engine.UI;

/// <summary>A text that wraps and shrinks to fit its rectangle.</summary>
public sealed class Label : Graphic, ILayoutContent
{
    private readonly TextBlock block = new();

    [AllowNull]
    public string Text
    {
        get => block.Text;
        set
        {
            value ??= "";
            if (block.Text != value)
            {
                block.Text = value;
                InvalidateLayout();
            }
        }
    }

    public required TextStyle Style
    {
        get => block.Style;
        set
        {
            block.Style = value;
            InvalidateLayout();
        }
    }

    public Color Color
    {
        get => block.Style.Color;
        set => block.Style = block.Style with { Color = value };
    }

    /// <summary>Whether the text is too large for its rectangle even at its smallest size.</summary>
    public bool Overflows
    {
        get
        {
            block.Fit(Transform.Size);
            return block.Overflows;
        }
    }

    private TextBlock Ruler => field ??= new TextBlock();

    float ILayoutContent.MeasureWidth() => MathF.Ceiling(block.NaturalWidth);

    float ILayoutContent.MeasureHeight(float width)
    {
        (Ruler.Text, Ruler.Style) = (block.Text, block.Style);
        Ruler.Fit(new Vector2(width, 0));
        return MathF.Ceiling(Ruler.Extent.Y);
    }

    public override void Draw(Painter painter, Rect rect) => painter.Draw(block, rect);

    private void InvalidateLayout()
    {
        // A layout measures the text of a label that fits it or fills the room a group leaves.
        if (IsLive && (Transform.WidthSizing != Sizing.Fixed || Transform.HeightSizing != Sizing.Fixed))
        {
            SceneObject.InvalidateLayout();
        }
    }
}
