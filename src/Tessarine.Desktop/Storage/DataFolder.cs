using System.Globalization;
using Halvix.Engine.Content;
using Microsoft.Extensions.Logging;
using static System.Environment;

namespace Tessarine.Desktop.Storage;

/// <summary>The folder with the player's files, held by one copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;
    private readonly FileLogger log;

    private DataFolder(string location)
    {
        Location = Directory.CreateDirectory(location).FullName;

        // The system lets go of the file when the process ends, however it ends.
        claim = new FileStream(Path.Combine(location, "running.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        log = new FileLogger(Path.Combine(location, "log.txt"), TimeProvider.System);
    }

    public string Location { get; }

    public ILogger Log => log;

    /// <summary>How each system says that another process holds a file.</summary>
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>
    /// Takes the folder of that name under <paramref name="parent"/>, or else in the user's application data. A failure is
    /// told in the game's words, taken from <paramref name="contentFolder"/>.
    /// </summary>
    public static DataFolder Claim(string name, string contentFolder, string? language, string? parent = null)
    {
        parent ??= GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify);
        var location = Path.Combine(parent, name);
        try
        {
            return new DataFolder(location);
        }
        catch (IOException failure) when (failure.HResult == SharingViolation)
        {
            throw new FatalException($"{name} is already running. Switch to its window, or close it first.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var words = Languages.FindBeforeStart(contentFolder, language, "UI/CONTENT_FOLDER_UNWRITABLE")
                ?? "The game cannot write to its data folder:\n{0}\nThe folder may be read-only, or the disk full. Nothing in it has been changed. Put that right, then start the game again.";
            throw new FatalException(string.Format(CultureInfo.InvariantCulture, words, location), failure);
        }
    }

    public void Dispose()
    {
        log.Dispose();
        claim.Dispose();
    }
}
