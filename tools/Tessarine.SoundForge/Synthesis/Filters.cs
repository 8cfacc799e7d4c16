/*
 * Shapes tone with one resonant filter and adds a room echo made of delays. The low-pass,
 * high-pass and band-pass methods all run through Filter and differ in the band they pick. Reverb
 * sends a padded copy through parallel Comb loops and then through AllPass stages in a row. Each
 * method returns a new sound and leaves its input as it was.
 */
namespace Tessarine.SoundForge.Synthesis;

/// <summary>Tone shaping and reverberation.</summary>
internal static class Filters
{
    private const double REVERB_SECONDS = 1.6;
    /// <summary>
    /// About one over the square root of two, the highest resonance that gives no bump at the
    /// cut-off.
    /// </summary>
    private const double FLAT_RESONANCE = 0.707;

    public static Sound LowPass(this Sound sound, double hertz) =>
        Filter(sound, _ => hertz, FLAT_RESONANCE, bands => bands.Low);

    public static Sound HighPass(this Sound sound, double hertz) =>
        Filter(sound, _ => hertz, FLAT_RESONANCE, bands => bands.High);

    public static Sound BandPass(this Sound sound, double hertz, double resonance) => sound.Sweep(hertz, hertz, resonance);

    /// <summary>A band-pass whose centre slides over the length of the sound.</summary>
    public static Sound Sweep(this Sound sound, double fromHertz, double toHertz, double resonance) =>
        Filter(sound, time => fromHertz * Math.Pow(toHertz / fromHertz, time / sound.Seconds), resonance, bands => bands.Middle);

    /// <summary>The echo of a small dark room, without the sound itself. Each seed is another place in the room.</summary>
    public static Sound Reverb(this Sound sound, int seed)
    {
        // An empty sound mixed in late lengthens the copy by twice the reverb time. Comb and
        // AllPass keep the length of their input, so the echo would otherwise be cut off where the
        // sound ends.
        var padded = new Sound().Mix(sound.HighPass(220).LowPass(3500)).Mix(new Sound(), at: sound.Seconds + 2 * REVERB_SECONDS);
        var room = new Sound();
        // Delays in samples, unequal so that the echoes do not pile up at the same moments. Eight
        // loops at a gain of 0.125 add up to one.
        foreach (var delay in (int[])[1117, 1277, 1423, 1559, 1709, 1861, 2027, 2203])
        {
            room.Mix(Comb(padded, delay + seed * 23), gain: 0.125);
        }

        return AllPass(AllPass(AllPass(room, 557 + seed * 7), 341), 113);
    }

    // A state-variable filter, which stays stable while its centre moves.
    private static Sound Filter(
        Sound sound, Func<double, double> hertzAt, double resonance, Func<(double Low, double Middle, double High), double> pick)
    {
        // These carry the filter's memory from one sample to the next, so the samples have to be
        // run through once and in order.
        var (middleState, lowState) = (0.0, 0.0);
        return new Sound(sound.Samples.Select((sample, index) =>
        {
            // The tangent makes the digital filter turn at the wanted frequency. It grows without
            // bound towards half the sample rate, so the centre has to stay below that.
            var rate = Math.Tan(Math.PI * hertzAt((double)index / Sound.SAMPLE_RATE) / Sound.SAMPLE_RATE);
            var high = (sample - (1 / resonance + rate) * middleState - lowState) / (1 + rate / resonance + rate * rate);
            var middle = rate * high + middleState;
            var low = rate * middle + lowState;
            (middleState, lowState) = (rate * high + middle, rate * middle + low);
            // Dividing by the resonance keeps the level at the centre the same however narrow the
            // band is.
            return pick((low, middle / resonance, high));
        }));
    }

    private static Sound Comb(Sound sound, int delay)
    {
        // Chosen so that the loop falls to a thousandth, or 60 decibels, in REVERB_SECONDS
        // whatever its delay. A delay of a tenth of that time would keep about half the level on
        // each pass.
        var feedback = Math.Pow(0.001, delay / (REVERB_SECONDS * Sound.SAMPLE_RATE));
        var output = new double[sound.Samples.Count];
        // Nothing is heard before the first delay has passed, which keeps the direct sound out of
        // the echo.
        for (var index = delay; index < output.Length; index++)
        {
            output[index] = sound.Samples[index - delay] + feedback * output[index - delay];
        }

        return new Sound(output);
    }

    private static Sound AllPass(Sound sound, int delay)
    {
        var output = new double[sound.Samples.Count];
        for (var index = 0; index < output.Length; index++)
        {
            var delayed = index < delay ? 0 : sound.Samples[index - delay] + output[index - delay] / 2;
            // Taking away half the input balances the half fed back, so every frequency keeps its
            // level and only its timing is smeared.
            output[index] = delayed - sound.Samples[index] / 2;
        }

        return new Sound(output);
    }
}
