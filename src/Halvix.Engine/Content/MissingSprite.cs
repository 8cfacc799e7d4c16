using Halvix.Engine.Rendering;

namespace Halvix.Engine.Content;

/// <summary>Stands where a picture could not be read, and draws nothing.</summary>
internal sealed class MissingSprite : Sprite
{
    internal override void Draw(Painter painter, Rect rect, Color tint)
    {
    }
}
