/*
 * Counts a note's semitones above C0, then scales from A4 in equal temperament.
 */
namespace Tessarine.SoundForge.Synthesis;

/// <summary>Turns note names such as "A4", "C#5" and "Bb2" into hertz.</summary>
internal static class Pitch
{
    /// <summary>
    /// A letter's index is its semitones above C, so the dots must stay.
    /// </summary>
    private const string SEMITONES = "C.D.EF.G.A.B";

    public static double Of(string note)
    {
        var accidental = note switch
        {
            [>= 'A' and <= 'G', >= '0' and <= '9'] => 0,
            [>= 'A' and <= 'G', '#', >= '0' and <= '9'] => 1,
            [>= 'A' and <= 'G', 'b', >= '0' and <= '9'] => -1,
            _ => throw new FormatException($"'{note}' is not a note."),
        };
        var semitonesAboveC0 = (note[^1] - '0') * 12 + SEMITONES.IndexOf(note[0]) + accidental;
        // A4 counts 4 * 12 + 9 = 57, giving exactly 440.
        return 440 * Math.Pow(2, (semitonesAboveC0 - 57) / 12.0);
    }

    /// <summary>
    /// A doubled space yields an empty note, which throws.
    /// </summary>
    public static double[] OfEach(string notes) => [.. notes.Split(' ').Select(Of)];
}
