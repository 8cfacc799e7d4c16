/*
 * Finds the format and data chunks of a WAV file and converts stretches of the samples to floats
 * on demand. The constructor checks the format before it looks for the data, and keeps a view into
 * the given array rather than a copy, so the array must not change afterwards.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Halvix.Engine.Audio;

/// <summary>A WAV file of 16-bit samples, held whole.</summary>
internal sealed class WavRecording : IRecording
{
    private const int PCM = 1;

    private readonly ReadOnlyMemory<byte> data;

    public WavRecording(byte[] file)
    {
        var format = FindChunk(file, "fmt "u8).Span;
        if (format.Length < 16 || ReadInt16LittleEndian(format) != PCM || ReadInt16LittleEndian(format[14..]) != 16)
        {
            throw new InvalidDataException("The sound's samples are not 16-bit PCM.");
        }

        Channels = ReadInt16LittleEndian(format[2..]);
        SampleRate = ReadInt32LittleEndian(format[4..]);
        data = FindChunk(file, "data"u8);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>
    /// Counts whole samples only: 10 bytes in stereo give 10 / 2 / 2 = 2. A channel count of zero
    /// or less gives 0, which AudioClip refuses.
    /// </summary>
    public long Length => Channels > 0 ? data.Length / sizeof(short) / Channels : 0;

    /// <summary>
    /// Reading keeps no position, so voices can use the one instance side by side.
    /// </summary>
    public IRecording Share() => this;

    public void Read(long position, Span<float> samples)
    {
        var bytes = data.Span[(int)(position * Channels * sizeof(short))..];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = ReadInt16LittleEndian(bytes[(i * sizeof(short))..]) / 32768f;
        }
    }

    private static ReadOnlyMemory<byte> FindChunk(byte[] file, ReadOnlySpan<byte> name)
    {
        for (long start = 12; start + 8 <= file.Length;)
        {
            var header = file.AsSpan((int)start, 8);
            long size = ReadUInt32LittleEndian(header[4..]);
            if (header.StartsWith(name) && start + 8 + size <= file.Length)
            {
                return file.AsMemory((int)start + 8, (int)size);
            }

            // A chunk of odd size has a padding byte after it: 5 bytes in a chunk at 12 put the
            // next one at 12 + 8 + 5 + 1 = 26.
            start += 8 + size + (size % 2);
        }

        throw new InvalidDataException("The sound is not a whole WAV or Ogg file.");
    }
}
