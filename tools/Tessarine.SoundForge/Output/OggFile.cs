using System.Diagnostics;
using Tessarine.SoundForge.Synthesis;

namespace Tessarine.SoundForge.Output;

/// <summary>Writes Ogg Vorbis through the oggenc program.</summary>
internal static class OggFile
{
    public static void Save(string path, Sound[] channels)
    {
        var wav = WavFile.Encode(channels);

        // Left to itself oggenc picks a random stream serial, and every run would change the file.
        var command = new ProcessStartInfo("oggenc", ["--quiet", "--quality=5", "--serial=1", $"--output={path}", "-"])
        {
            RedirectStandardInput = true,
        };
        using var encoder = Process.Start(command) ?? throw new IOException("oggenc did not start.");
        encoder.StandardInput.BaseStream.Write(wav);
        encoder.StandardInput.Close();
        encoder.WaitForExit();

        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc failed with exit code {encoder.ExitCode}.");
        }
    }
}
