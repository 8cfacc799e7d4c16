namespace Halvix.Engine.Audio;

/// <summary>The samples of a sound file. Lengths and positions count samples of one channel.</summary>
internal interface IRecording
{
    int Channels { get; }

    int SampleRate { get; }

    long Length { get; }

    /// <summary>The same sound for one more voice, whose reading disturbs no other.</summary>
    IRecording Share();

    /// <summary>Fills <paramref name="samples"/>, channels interleaved, from a stretch that lies inside the sound.</summary>
    void Read(long position, Span<float> samples);
}
