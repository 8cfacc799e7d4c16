/*
 * Builds a complete WAV file in memory from floating-point channels. Encode writes the header,
 * then the samples through Quantise; Save puts the result on disk, so a sample that is refused
 * leaves no half-written file.
 */
using Tessarine.SoundForge.Synthesis;

namespace Tessarine.SoundForge.Output;

/// <summary>Writes channels of equal length as 16-bit WAV, and refuses any that would clip.</summary>
internal static class WavFile
{
    private const short PCM_FORMAT = 1;
    private const int FORMAT_BYTES = 16;
    /// <summary>
    /// The size field counts what follows it: 4 bytes for "WAVE", 8 + 16 for the format chunk and 8
    /// for the head of the data chunk.
    /// </summary>
    private const int HEADER_BYTES_AFTER_SIZE = 36;

    public static void Save(string path, params Sound[] channels) => File.WriteAllBytes(path, Encode(channels));

    public static byte[] Encode(Sound[] channels)
    {
        // The first channel sets the length, so at least one is needed and none of the others may
        // be shorter.
        var frames = channels[0].Samples.Count;
        var frameBytes = channels.Length * sizeof(short);
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);

        writer.Write("RIFF"u8);
        writer.Write(HEADER_BYTES_AFTER_SIZE + frames * frameBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FORMAT_BYTES);
        writer.Write(PCM_FORMAT);
        writer.Write((short)channels.Length);
        writer.Write(Sound.SAMPLE_RATE);
        writer.Write(Sound.SAMPLE_RATE * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(frames * frameBytes);

        for (var frame = 0; frame < frames; frame++)
        {
            // WAV interleaves its channels: one sample from each, then the next frame.
            foreach (var channel in channels)
            {
                writer.Write(Quantise(channel.Samples[frame]));
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Not-a-number fails the comparison too and is refused like a sample of 1 or more.
    /// </summary>
    private static short Quantise(double sample) =>
        Math.Abs(sample) < 1
            ? (short)Math.Round(sample * short.MaxValue)
            : throw new InvalidOperationException($"A sample of {sample} would clip.");
}
