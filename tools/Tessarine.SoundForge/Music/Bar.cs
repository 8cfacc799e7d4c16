namespace Tessarine.SoundForge.Music;

/// <summary>Four beats of the score.</summary>
/// <param name="Chord">The notes of the piano's chord.</param>
/// <param name="Bass">One note for each beat.</param>
/// <param name="Melody">Eight swung half-beats: a note, "-" to hold it or "." to rest.</param>
internal sealed record Bar(string Chord, string Bass, string Melody);
