namespace Halvix.Engine.Clips;

/// <summary>What a cue makes a piece do. A piece with an entrance is not seen before it, nor one with an exit after it.</summary>
internal enum Move
{
    FadeIn,
    Pop,
    Drop,
    Stamp,
    FromLeft,
    FromRight,
    FromBelow,

    /// <summary>Appears clockwise, the way a pen would draw a loop.</summary>
    Trace,

    FadeOut,
    Shrink,
    Fall,
    FlyOff,

    Hop,
    Shake,
    Pulse,

    /// <summary>Travels by the cue's offset and stays there.</summary>
    Shift,

    /// <summary>Is a silhouette until the cue.</summary>
    Unmask,

    /// <summary>Shows the cue's picture from then on.</summary>
    Become,
}
