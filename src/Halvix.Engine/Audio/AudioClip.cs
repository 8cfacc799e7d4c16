namespace Halvix.Engine.Audio;

/// <summary>A sound in a WAV or Ogg Vorbis file, in one or two channels at the mixer's sample rate.</summary>
public sealed class AudioClip
{
    private readonly string path;
    private IRecording? recording;

    private AudioClip(string path)
    {
        this.path = path;
        Name = Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>The file's name without its extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => Prepare().Length / (float)Mixer.SAMPLE_RATE;

    /// <summary>Reads nothing yet.</summary>
    public static AudioClip FromFile(string path) => new(path);

    internal IRecording Prepare() => recording ??= Read();

    private IRecording Read()
    {
        var bytes = File.ReadAllBytes(path);
        IRecording read = bytes.AsSpan().StartsWith("OggS"u8) ? new OggRecording(bytes) : new WavRecording(bytes);
        return read is { Length: > 0, Channels: 1 or 2, SampleRate: Mixer.SAMPLE_RATE }
            ? read
            : throw new InvalidDataException($"'{Name}' is not a mono or stereo sound at {Mixer.SAMPLE_RATE} Hz.");
    }
}
