namespace Tessarine.SoundForge.Synthesis;

/// <summary>The raw material of every sound: tones and noise.</summary>
internal static class Waves
{
    /// <summary>A tone whose pitch may move, with the given strength for each harmonic.</summary>
    public static Sound Tone(double seconds, Func<double, double> hertzAt, params double[] harmonics)
    {
        var phase = 0.0;
        return Sound.From(seconds, time =>
        {
            phase += Math.Tau * hertzAt(time) / Sound.SAMPLE_RATE;
            var sample = 0.0;
            for (var index = 0; index < harmonics.Length; index++)
            {
                sample += harmonics[index] * Math.Sin(phase * (index + 1));
            }

            return sample;
        });
    }

    public static Sound Glide(double seconds, double fromHertz, double toHertz, params double[] harmonics) =>
        Tone(seconds, time => fromHertz * Math.Pow(toHertz / fromHertz, time / seconds), harmonics);

    /// <summary>Something struck or plucked: partials at multiples of one pitch, each dying away at its own rate.</summary>
    public static Sound Struck(double seconds, double hertz, params (double Ratio, double Gain, double Decay)[] partials) =>
        Sound.From(seconds, time => partials.Sum(partial =>
            partial.Gain * Math.Exp(-time / partial.Decay) * Math.Sin(Math.Tau * hertz * partial.Ratio * time)));

    /// <summary>White noise that is the same for the same seed on every run.</summary>
    public static Sound Noise(double seconds, int seed = 0)
    {
        var state = (ulong)seed * 0x9E3779B97F4A7C15;
        return Sound.From(seconds, _ =>
        {
            state = state * 6364136223846793005 + 1442695040888963407;
            return (int)(state >> 32) / -(double)int.MinValue;
        });
    }
}
