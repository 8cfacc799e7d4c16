namespace Halvix.Engine.Rendering;

/// <summary>A component that draws. An object's graphics are drawn before its children, and so under them.</summary>
public abstract class Graphic : Component
{
    /// <summary>Under a <see cref="Mask"/>, this is drawn only outside the mask instead of only inside it.</summary>
    public virtual bool IsMaskInverted => false;

    /// <summary>Draws in the object's own space, where it occupies <paramref name="rect"/>.</summary>
    public abstract void Draw(Painter painter, Rect rect);

    /// <summary>A part of <paramref name="rect"/> in which it is sure to let nothing show through, if there is one.</summary>
    internal virtual Rect? OpaquePart(Rect rect) => null;
}
