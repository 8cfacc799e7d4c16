using Halvix.Engine.Rendering;

namespace Halvix.Engine.UI;

/// <summary>Shows a sprite in its rectangle; without a sprite it shows nothing.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How much is shown, from the left. A sliced sprite keeps its corners; a picture is cut off.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    public void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);

    public override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is not { } sprite || FillAmount == 0)
        {
            return;
        }

        // A picture keeps its proportions, as large as fits; a sliced sprite stretches.
        var size = sprite.Size;
        var isSliced = size == default;
        if (!isSliced)
        {
            var room = rect.Size / size;
            rect = Rect.Around(rect.Center, size * Math.Min(room.X, room.Y));
        }

        var filled = WithWidth(rect, rect.Width * FillAmount);
        if (FillAmount == 1 || (isSliced && filled.Width >= rect.Height))
        {
            painter.Draw(sprite, filled, Color);
            return;
        }

        painter.BeginClip(filled);
        painter.Draw(sprite, isSliced ? WithWidth(rect, Math.Min(rect.Width, rect.Height)) : rect, Color);
        painter.End();
    }

    internal override Rect? OpaquePart(Rect rect) =>
        Sprite is BoxSprite box && Color.A == 1 && FillAmount == 1 ? box.OpaquePart(rect) : null;

    private static Rect WithWidth(Rect rect, float width) => rect with { Max = rect.Max with { X = rect.Min.X + width } };
}
