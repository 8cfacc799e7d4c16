namespace Tessarine.Scenes.Look;

/// <summary>A button's background, which is pushed down onto its lip while the button is pressed.</summary>
internal sealed class SinkingImage : Image
{
    public required Button Button { get; init; }

    public override void Draw(Painter painter, Rect rect)
    {
        if (Button.IsPressed && Sprite is BoxSprite box)
        {
            painter.Draw(box.Sunk, rect, Color);
        }
        else
        {
            base.Draw(painter, rect);
        }
    }
}
