using SkiaSharp;

namespace Halvix.Engine.Rendering;

/// <summary>Something costly to paint, which is therefore painted once into pixels and copied from then on.</summary>
internal interface IRasterSource
{
    Vector2 Size { get; }

    /// <summary>
    /// What its paintings show, which changes whenever earlier paintings are out of date. Sources alike share their
    /// paintings; by default a source is like no other.
    /// </summary>
    object Likeness => this;

    /// <summary>Whether it never changes, and so may be painted on another thread.</summary>
    bool IsFixed { get; }

    /// <summary>What the cache that last asked for its paintings keeps of it, so that it is found again at once.</summary>
    object? Kept { get; set; }

    /// <summary>Paints from the top left corner, with y down.</summary>
    void Paint(SKCanvas canvas);
}
