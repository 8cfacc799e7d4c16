namespace Halvix.Engine.Rendering;

/// <summary>A picture that can be drawn into any rectangle.</summary>
public abstract class Sprite
{
    public virtual string Name => "";

    /// <summary>The size it was drawn for; nothing for a sliced sprite, which keeps its corners at any size.</summary>
    public virtual Vector2 Size => default;

    public bool IsSliced => Size == default;

    internal abstract void Draw(Painter painter, Rect rect, Color tint);
}
