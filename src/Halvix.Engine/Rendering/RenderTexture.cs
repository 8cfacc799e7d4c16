namespace Halvix.Engine.Rendering;

/// <summary>
/// A surface that a camera or a clip player draws to and a raw image shows. It keeps no pixels: its source draws straight
/// into the place where it is shown, so it is sharp at any window size and costs no memory.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Draws the contents, with the texture's bottom left corner as the origin.</summary>
    public Action<Painter>? Source { get; set; }

    /// <summary>Empties the texture; it can be drawn to again.</summary>
    public void Release() => Source = null;
}
