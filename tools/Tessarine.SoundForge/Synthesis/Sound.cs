namespace Tessarine.SoundForge.Synthesis;

/// <summary>One channel of audio, which grows to hold whatever is mixed into it.</summary>
internal sealed class Sound
{
    public const int SAMPLE_RATE = 44100;

    private readonly List<double> samples;

    public Sound(IEnumerable<double>? samples = null) => this.samples = [.. samples ?? []];

    public IReadOnlyList<double> Samples => samples;

    public double Seconds => (double)samples.Count / SAMPLE_RATE;

    public static int SampleAt(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);

    /// <summary>Samples a function of time, which is called in order and so may keep state.</summary>
    public static Sound From(double seconds, Func<double, double> wave) =>
        new(Enumerable.Range(0, SampleAt(seconds)).Select(index => wave((double)index / SAMPLE_RATE)));

    /// <summary>Adds another sound to this one, in place.</summary>
    public Sound Mix(Sound other, double at = 0, double gain = 1)
    {
        var start = SampleAt(at);
        samples.AddRange(Enumerable.Repeat(0.0, Math.Max(0, start + other.samples.Count - samples.Count)));
        for (var index = 0; index < other.samples.Count; index++)
        {
            samples[start + index] += other.samples[index] * gain;
        }

        return this;
    }

    public Sound Shape(Func<double, double> gainAt) =>
        new(samples.Select((sample, index) => sample * gainAt((double)index / SAMPLE_RATE)));

    public Sound Scale(double gain) => Shape(_ => gain);

    public Sound Decay(double timeConstant) => Shape(time => Math.Exp(-time / timeConstant));

    /// <summary>Eases in from silence and out to silence, so that neither end clicks.</summary>
    public Sound Fade(double attack, double release) => Shape(time => Ease(time / attack) * Ease((Seconds - time) / release));

    /// <summary>Wraps whatever rings on past the given length round to the start, as it would be heard on a repeat.</summary>
    public Sound Loop(double seconds)
    {
        var loop = new double[SampleAt(seconds)];
        for (var index = 0; index < samples.Count; index++)
        {
            loop[index % loop.Length] += samples[index];
        }

        return new Sound(loop);
    }

    private static double Ease(double progress) => progress >= 1 ? 1 : (1 - Math.Cos(Math.PI * progress)) / 2;
}
