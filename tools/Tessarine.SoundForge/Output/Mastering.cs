using Tessarine.SoundForge.Synthesis;

namespace Tessarine.SoundForge.Output;

/// <summary>Sets levels: every effect equally loud, the music just below them, and headroom for several at once.</summary>
internal static class Mastering
{
    private const double EFFECT_DECIBELS = -19;
    private const double MUSIC_DECIBELS = -24;
    private const double EFFECT_WINDOW_SECONDS = 0.1;

    /// <summary>An effect is as loud as its loudest moment, however long its tail.</summary>
    public static Sound Effect(Sound sound)
    {
        var heard = AsHeard(sound);
        var window = Sound.SampleAt(EFFECT_WINDOW_SECONDS);
        var loudest = Enumerable.Range(0, heard.Samples.Count)
            .Where(start => start % (window / 10) == 0)
            .Max(start => heard.Samples.Skip(start).Take(window).Sum(sample => sample * sample) / window);
        return sound.Scale(GainToReach(EFFECT_DECIBELS, loudest));
    }

    public static Sound[] Music(Sound[] channels)
    {
        var power = channels.Average(channel => AsHeard(channel).Samples.Average(sample => sample * sample));
        return [.. channels.Select(channel => channel.Scale(GainToReach(MUSIC_DECIBELS, power)))];
    }

    // The ear makes little of deep bass and more of the treble, roughly as broadcast loudness meters assume.
    private static Sound AsHeard(Sound sound)
    {
        var heard = sound.HighPass(80);
        return heard.Mix(heard.HighPass(1200), gain: 0.5);
    }

    private static double GainToReach(double decibels, double power) => Math.Pow(10, decibels / 20) / Math.Sqrt(power);
}
