namespace Halvix.Engine.Rendering;

/// <summary>A component that draws. An object's graphics are drawn before its children, and so under them.</summary>
public abstract class Graphic : Component
{
    /// <summary>Under a <see cref="Mask"/>, this is drawn only outside the mask instead of only inside it.</summary>
    public virtual bool IsMaskInverted => false;

    /// <summary>
    /// How many times something that it draws has been set. A graphic whose count and surroundings are those of the frame
    /// before writes the steps that it wrote then again, without being drawn.
    /// </summary>
    internal int Changes { get; private set; }

    /// <summary>The steps that it wrote last, and what it was drawn with.</summary>
    internal KeptSteps? Kept { get; set; }

    /// <summary>Whether what it draws can change with no property of its own set, as anything that moves by itself does.</summary>
    protected internal virtual bool IsRestless => false;

    /// <summary>Draws in the object's own space, where it occupies <paramref name="rect"/>.</summary>
    public abstract void Draw(Painter painter, Rect rect);

    /// <summary>A part of <paramref name="rect"/> in which it is sure to let nothing show through, if there is one.</summary>
    internal virtual Rect? OpaquePart(Rect rect) => null;

    /// <summary>Says that something it draws was set, which has it drawn again in the next frame.</summary>
    protected void Changed() => Changes++;
}
