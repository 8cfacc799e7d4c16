/*
 * Defines each instrument as a recipe of partials or noise, shaped by decays and fades. Most take
 * a frequency and a length, which lets Run accept them as interchangeable functions; Hat and Brush
 * take a seed in place of a pitch. Sustained voices add a little time to the length they are
 * given, so that their fade falls mostly after the note.
 */
namespace Tessarine.SoundForge.Synthesis;

/// <summary>The voices shared by the tune and the effects. Each plays one note, held for about the given time.</summary>
internal static class Instruments
{
    // The strong overtones let small speakers suggest a fundamental that they cannot play.
    public static Sound Bass(double hertz, double seconds) =>
        Waves.Struck(seconds + 0.04, hertz, (1, 1, 0.6), (2, 0.7, 0.35), (3, 0.4, 0.22), (4, 0.22, 0.14), (5, 0.12, 0.09))
            .Fade(0.008, 0.09);

    /// <summary>
    /// The second partial is a hair sharp and beats slowly against the first, a little under once a
    /// second at 440 Hz.
    /// </summary>
    public static Sound Piano(double hertz, double seconds) =>
        Waves.Struck(seconds + 0.15, hertz, (1, 0.8, 1.2), (1.002, 0.2, 1.2), (2, 0.35, 0.6), (3, 0.14, 0.3), (4, 0.06, 0.15))
            .Fade(0.006, 0.18);

    /// <summary>
    /// The level swings between 0.74 and 1 five times a second, like the turning discs of the real
    /// instrument.
    /// </summary>
    public static Sound Vibraphone(double hertz, double seconds) =>
        Waves.Struck(seconds + 0.3, hertz, (1, 1, 0.9), (2, 0.06, 0.4), (4, 0.2, 0.16), (10, 0.02, 0.03))
            .Shape(time => 0.87 + 0.13 * Math.Cos(Math.Tau * 5 * time))
            .Fade(0.004, 0.32);

    /// <summary>
    /// The odd harmonics far outweigh the even ones, which gives the hollow sound of a clarinet.
    /// The level settles from 0.65 towards 0.5 after the attack.
    /// </summary>
    public static Sound Clarinet(double hertz, double seconds) =>
        Waves.Tone(seconds + 0.05, time => hertz * ScoopAndVibrato(time), 1, 0.08, 0.5, 0.06, 0.2, 0.03, 0.07, 0.01, 0.02)
            .Shape(time => 0.5 + 0.15 * Math.Exp(-time / 0.3))
            .Fade(0.035, 0.1);

    public static Sound Marimba(double hertz, double seconds) =>
        Waves.Struck(seconds, hertz, (1, 1, seconds / 3), (4, 0.25, 0.025)).Fade(0.003, seconds / 2);

    /// <summary>
    /// The upper partials are not whole multiples of the pitch, which makes it ring like metal.
    /// </summary>
    public static Sound Coin(double hertz, double seconds) =>
        Waves.Struck(seconds, hertz, (1, 1, seconds / 3), (2.01, 0.25, seconds / 5), (2.76, 0.15, seconds / 8))
            .Fade(0.002, seconds / 2);

    /// <summary>
    /// The decays are fixed and very short, so a longer note adds hardly any sound.
    /// </summary>
    public static Sound WoodBlock(double hertz, double seconds) =>
        Waves.Struck(seconds, hertz, (1, 1, 0.028), (1.58, 0.5, 0.018), (2.9, 0.25, 0.01)).Fade(0.002, seconds / 2);

    public static Sound Bubble(double hertz, double seconds) =>
        Waves.Glide(seconds, hertz, hertz * 1.9, 1, 0.08).Fade(0.005, seconds * 0.8);

    /// <summary>
    /// The pitch starts at two and a half times its target and drops within a few hundredths of a
    /// second: 110 Hz begins at 275.
    /// </summary>
    public static Sound Thump(double hertz, double seconds) =>
        Waves.Tone(seconds, time => hertz * (1 + 1.5 * Math.Exp(-time / 0.025)), 1, 0.35, 0.15)
            .Decay(seconds / 3)
            .Fade(0.003, seconds / 2);

    /// <summary>
    /// The same seed gives the same noise, so callers vary it to keep repeated strokes from
    /// sounding alike.
    /// </summary>
    public static Sound Hat(double seconds, int seed) =>
        Waves.Noise(seconds, seed).BandPass(7000, 1.2).LowPass(10000).Decay(seconds / 4).Fade(0.003, seconds / 2);

    public static Sound Brush(double seconds, int seed) =>
        Waves.Noise(seconds, seed).BandPass(2400, 0.7).LowPass(6000).Decay(seconds / 3).Fade(0.012, seconds / 2);

    /// <summary>Plays the named notes one after another, a step apart.</summary>
    public static Sound Run(Func<double, double, Sound> instrument, string notes, double step, double seconds)
    {
        var run = new Sound();
        foreach (var (index, hertz) in Pitch.OfEach(notes).Index())
        {
            // Notes overlap when the step is shorter than their length, and a step of 0 stacks
            // them into a chord.
            run.Mix(instrument(hertz, seconds), at: index * step);
        }

        return run;
    }

    /// <summary>
    /// A factor on the pitch: it starts 1.5 percent flat and slides up within about a tenth of a
    /// second, while a vibrato grows to 0.4 percent over the first 0.6 seconds.
    /// </summary>
    private static double ScoopAndVibrato(double time) =>
        1 - 0.015 * Math.Exp(-time / 0.03) + 0.004 * Math.Min(1, time / 0.6) * Math.Sin(Math.Tau * 5.2 * time);
}
