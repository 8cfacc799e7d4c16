/*
 * Holds the music as text: chords, bass lines and melodies in named groups of bars. Form joins
 * these into five sections of eight bars and picks the lead instrument of each, which is what the
 * band plays. Two of the leads are blended here from the shared instruments.
 */
using Tessarine.SoundForge.Synthesis;

namespace Tessarine.SoundForge.Music;

/// <summary>The score: a tiptoeing theme in D minor, a warmer bridge, and a stroll that rests the ear.</summary>
internal static class HarbourTune
{
    /// <summary>
    /// Apart from this one, the chords leave out their root. The first bass note of each bar
    /// supplies it, so a change to a chord has to be checked against the bass under it.
    /// </summary>
    private const string D_MINOR_6 = "F3 A3 B3 D4";
    private const string D_MINOR_7 = "F3 A3 C4";
    private const string G_MINOR_7 = "F3 Bb3 D4";
    private const string B_FLAT_9 = "F3 Ab3 C4 D4";
    private const string B_FLAT_MAJOR_7 = "F3 A3 D4";
    private const string E_HALF_DIMINISHED = "G3 Bb3 D4";
    private const string A_7 = "G3 C#4 E4";
    private const string C_9 = "E3 Bb3 D4";
    private const string F_MAJOR_7 = "E3 A3 C4";

    /// <summary>
    /// Six bars that need the two of Question or Answer to fill a section of eight.
    /// </summary>
    private static readonly Bar[] Theme =
    [
        new(D_MINOR_6, "D2 F2 A2 C#3", "D5 . . A4 . G#4 A4 ."),
        new(D_MINOR_7, "D3 C3 A2 F2", "F5 - E5 D5 - - . ."),
        new(G_MINOR_7, "G2 A2 Bb2 D3", "D5 . . Bb4 . A4 Bb4 ."),
        new(G_MINOR_7, "G2 Bb2 G2 E2", "G5 - F5 D5 - - . ."),
        new(D_MINOR_7, "D2 E2 F2 A2", ". A4 D5 F5 A5 - - ."),
        new(B_FLAT_9, "Bb2 Ab2 F2 D2", "Ab5 - F5 D5 - - F5 ."),
    ];

    /// <summary>
    /// Ends on the A7 chord and its C#, which leaves the phrase open and leads into the D that
    /// starts the theme again.
    /// </summary>
    private static readonly Bar[] Question =
    [
        new(E_HALF_DIMINISHED, "E2 G2 E2 Bb2", "G5 - E5 Bb4 - - D5 ."),
        new(A_7, "A2 G2 E2 C#2", "C#5 - - - . . A4 C#5"),
    ];

    /// <summary>
    /// Comes home to D minor, with a D5 held for five half-beats.
    /// </summary>
    private static readonly Bar[] Answer =
    [
        new(A_7, "A1 C#2 E2 C#2", "E5 . G5 E5 . C#5 A4 ."),
        new(D_MINOR_6, "D2 A2 F2 A2", "D5 - - - - . . ."),
    ];

    private static readonly Bar[] Bridge =
    [
        new(G_MINOR_7, "G2 F2 D2 Bb1", "Bb4 - - D5 F5 - A5 -"),
        new(C_9, "C2 E2 G2 E2", "G5 - - - - E5 D5 -"),
        new(F_MAJOR_7, "F2 A2 C3 A2", "A4 - - C5 E5 - G5 -"),
        new(B_FLAT_MAJOR_7, "Bb2 F2 Bb2 A2", "F5 - - - - D5 C5 -"),
        new(G_MINOR_7, "G2 Bb2 G2 F2", "Bb4 - - D5 F5 - D5 -"),
        new(E_HALF_DIMINISHED, "E2 G2 E2 D2", "E5 - - G5 - - Bb4 -"),
        new(B_FLAT_9, "Bb1 D2 F2 Bb2", "D5 - F5 - Ab5 - F5 -"),
        new(A_7, "A2 G2 E2 C#2", "E5 - - - - - . ."),
    ];

    /// <summary>
    /// The lead rests in every other bar. The A4 and C#5 at the very end lead back to the theme's
    /// first D5 when the loop starts over.
    /// </summary>
    private static readonly Bar[] Stroll =
    [
        new(G_MINOR_7, "G2 D2 G2 E2", ". . . . . . . ."),
        new(D_MINOR_7, "D2 F2 A2 F2", ". . . A4 . C5 D5 -"),
        new(G_MINOR_7, "G2 Bb2 D3 C#3", ". . . . . . . ."),
        new(D_MINOR_7, "D3 C3 A2 D2", ". . . F5 . E5 D5 -"),
        new(B_FLAT_MAJOR_7, "Bb1 D2 F2 A2", ". . . . . . . ."),
        new(G_MINOR_7, "G2 Bb2 G2 F2", ". . . D5 . Bb4 G4 -"),
        new(E_HALF_DIMINISHED, "E2 G2 E2 Bb1", ". . . . . . . ."),
        new(A_7, "A1 C#2 E2 A1", ". . . . . . A4 C#5"),
    ];

    /// <summary>
    /// Forty bars of four beats at 105 beats a minute last about 91 seconds.
    /// </summary>
    public static IReadOnlyList<Section> Form =>
    [
        new([.. Theme, .. Question], Instruments.Vibraphone),
        new([.. Theme, .. Answer], LowClarinet),
        new(Bridge, Instruments.Vibraphone, IsSmooth: true),
        new([.. Theme, .. Answer], Duet),
        new(Stroll, Instruments.Vibraphone, IsSmooth: true),
    ];

    /// <summary>
    /// Halving the frequency plays an octave below the written note, so D5 sounds as D4.
    /// </summary>
    private static Sound LowClarinet(double hertz, double seconds) => Instruments.Clarinet(hertz / 2, seconds).Scale(1.3);

    /// <summary>
    /// The vibraphone keeps the written pitch while the clarinet doubles it an octave lower.
    /// </summary>
    private static Sound Duet(double hertz, double seconds) =>
        Instruments.Vibraphone(hertz, seconds).Scale(0.75).Mix(LowClarinet(hertz, seconds), gain: 0.65);
}
