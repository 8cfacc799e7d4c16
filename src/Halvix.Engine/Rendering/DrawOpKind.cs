namespace Halvix.Engine.Rendering;

/// <summary>What one step of a frame's drawing does.</summary>
internal enum DrawOpKind : byte
{
    /// <summary>Fills a rounded rectangle with a colour.</summary>
    Fill,

    /// <summary>Fills a rounded rectangle of the unit square with a shader.</summary>
    Shade,

    /// <summary>Draws a line along a rounded rectangle.</summary>
    Stroke,

    /// <summary>Copies pixels onto whole pixels.</summary>
    Copy,

    /// <summary>Draws pixels through a matrix, smoothly resampled.</summary>
    Resample,

    /// <summary>Draws only inside, or only outside, a rounded rectangle until its end.</summary>
    Clip,

    /// <summary>Fades everything until its end as one picture.</summary>
    Fade,

    /// <summary>Draws nothing where a cover will lie, until its end.</summary>
    Cover,

    /// <summary>Ends the clip, fade or cover that began last.</summary>
    End,
}
