/*
 * Renders the effects and then the music into the folder given on the command line. It returns 0
 * when done, 1 when a file or the encoder fails, and 2 for wrong arguments.
 */
using System.ComponentModel;
using Tessarine.SoundForge.Effects;
using Tessarine.SoundForge.Music;
using Tessarine.SoundForge.Output;

// A leading dash is taken for an option, so that no folder of that name is created by mistake.
if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Tessarine.SoundForge -- content/audio");
    Console.Error.WriteLine("Synthesises the game's sounds into that folder. The music needs oggenc (vorbis-tools) on the PATH.");
    return 2;
}

try
{
    foreach (var (name, sound) in InterfaceEffects.All())
    {
        WavFile.Save(PathFor("effects", $"{name}.wav"), Mastering.Effect(sound));
    }

    foreach (var (name, sound) in MinigameEffects.All())
    {
        WavFile.Save(PathFor("minigames", $"{name}.wav"), Mastering.Effect(sound));
    }

    // The music comes last, so the effects are already written if oggenc turns out to be missing.
    OggFile.Save(PathFor("", "music.ogg"), Mastering.Music(Band.Play(HarbourTune.Form)));
    return 0;
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or Win32Exception)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

// Creates the folder as well, because File.WriteAllBytes does not.
string PathFor(string subfolder, string fileName)
{
    var path = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, subfolder)).FullName, fileName);
    Console.WriteLine(path);
    return path;
}
