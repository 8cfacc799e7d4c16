namespace Halvix.Engine.Audio;

/// <summary>One playing of a clip by a source.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private readonly IRecording recording = clip.Prepare().Share();
    private long position;
    private float gain = source.Volume;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool IsOneShot => isOneShot;

    public bool IsPaused { get; set; }

    public bool IsFinished => position >= recording.Length;

    public void Finish() => position = recording.Length;

    /// <summary>Moves on as if that many samples had been heard.</summary>
    public void Skip(long count)
    {
        if (!IsPaused && !IsFinished)
        {
            position = source.Loop && !isOneShot ? (position + count) % recording.Length : position + count;
        }
    }

    /// <summary>Adds the next stretch to a stereo mix. A change of volume is spread over it, so that it does not click.</summary>
    public void AddTo(Span<float> mix, Span<float> scratch)
    {
        // What cannot be heard is not decoded; it only moves on.
        if (gain == 0 && source.Volume == 0)
        {
            Skip(mix.Length / Mixer.CHANNELS);
            return;
        }

        var channels = recording.Channels;
        var gainStep = (source.Volume - gain) / (mix.Length / Mixer.CHANNELS);
        while (!mix.IsEmpty && !IsPaused && !IsFinished)
        {
            var count = (int)Math.Min(Math.Min(mix.Length, scratch.Length) / Mixer.CHANNELS, recording.Length - position);
            recording.Read(position, scratch[..(count * channels)]);
            for (var i = 0; i < count; i++, gain += gainStep)
            {
                mix[i * Mixer.CHANNELS] += scratch[i * channels] * gain;
                mix[(i * Mixer.CHANNELS) + 1] += scratch[(i * channels) + channels - 1] * gain;
            }

            mix = mix[(count * Mixer.CHANNELS)..];
            Skip(count);
        }

        gain = source.Volume;
    }
}
