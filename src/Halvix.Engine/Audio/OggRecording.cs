using NVorbis;

namespace Halvix.Engine.Audio;

/// <summary>An Ogg Vorbis file, held compressed and decoded as it plays.</summary>
internal sealed class OggRecording : IRecording
{
    /// <summary>Farther ahead than this, the decoder is sent to the place rather than decoding its way there.</summary>
    private const int LONGEST_WALK = Mixer.SAMPLE_RATE;

    private readonly byte[] file;
    private VorbisReader? decoder;
    private long decoded;

    public OggRecording(byte[] file)
    {
        this.file = file;
        using var header = Open();
        (Channels, SampleRate, Length) = (header.Channels, header.SampleRate, header.TotalSamples);
    }

    private OggRecording(OggRecording original) =>
        (file, Channels, SampleRate, Length) = (original.file, original.Channels, original.SampleRate, original.Length);

    public int Channels { get; }

    public int SampleRate { get; }

    public long Length { get; }

    public IRecording Share() => new OggRecording(this);

    public void Read(long position, Span<float> samples)
    {
        // The decoder's own seeking is not exact to the sample, which would click at the seam of a loop.
        if (decoder is null || position < decoded)
        {
            decoder?.Dispose();
            (decoder, decoded) = (Open(), 0);
        }

        // A voice that was not heard for a while has moved on without decoding.
        if (position - decoded > LONGEST_WALK)
        {
            decoder.SamplePosition = position;
            decoded = decoder.SamplePosition;
        }

        while (decoded < position)
        {
            Decode(decoder, samples[..(int)Math.Min(samples.Length, (position - decoded) * Channels)]);
        }

        Decode(decoder, samples);
    }

    private void Decode(VorbisReader reader, Span<float> samples)
    {
        samples[reader.ReadSamples(samples)..].Clear();
        decoded += samples.Length / Channels;
    }

    private VorbisReader Open() => new(new MemoryStream(file, writable: false));
}
