using Halvix.Engine.Hosting;
using Microsoft.Extensions.Time.Testing;

namespace Tessarine.Driver;

/// <summary>
/// A make-believe computer: a manual clock, a temporary data folder and a device that records. It outlives runs.
/// </summary>
public sealed class TestMachine(int seed = 1) : IDisposable
{
    private readonly Random random = new(seed);

    public FakeTimeProvider Clock { get; init; } = new(new DateTimeOffset(2030, 3, 4, 9, 0, 0, TimeSpan.Zero));

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tessarine-test-").FullName;

    public string ContentFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public RecordingLogger Log { get; } = new();

    public RecordingDevice Device { get; } = new();

    public MemoryProtectedStorage ProtectedStorage { get; } = new();

    public bool IsDevelopmentBuild { get; set; }

    /// <summary>Spares the time that a password's hash is meant to take.</summary>
    public bool HashesQuickly { get; init; } = true;

    /// <summary>Whether a player who skips the sign-in choice has a guest account instead of a game profile.</summary>
    public bool IsGuest { get; init; }

    public string? PreferredLanguage { get; set; }

    public string Version { get; set; } = "1.0.0";

    /// <summary>Gives the machine its own copy of the content, which a test may damage and mend.</summary>
    public TestMachine WithOwnContent()
    {
        var original = ContentFolder;
        ContentFolder = Path.Combine(DataFolder, "content");
        foreach (var file in Directory.GetFiles(original, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(ContentFolder, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return this;
    }

    public Host CreateHost() => new()
    {
        ContentFolder = ContentFolder,
        DataFolder = DataFolder,
        Clock = Clock,
        Random = random,
        Logger = Log,
        Device = Device,
        ProtectedStorage = ProtectedStorage,
        Version = Version,
        PreferredLanguage = PreferredLanguage,
        IsDevelopmentBuild = IsDevelopmentBuild,
    };

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
