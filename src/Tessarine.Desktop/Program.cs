using System.Reflection;
using Halvix.Engine.Hosting;
using Microsoft.Extensions.Logging;
using Tessarine.Desktop.Devices;
using Tessarine.Desktop.Storage;
using Tessarine.Desktop.Windowing;
using Tessarine.Scenes;

namespace Tessarine.Desktop;

/// <summary>Puts the game into a window, and tells the player when that cannot be done.</summary>
internal static class Program
{
    public const string TITLE = "Tessarine";

#if DEBUG
    private const bool IS_DEVELOPMENT_BUILD = true;
#else
    private const bool IS_DEVELOPMENT_BUILD = false;
#endif

    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly string Version = Assembly.GetExecutingAssembly().GetName().Version!.ToString(3);

    [STAThread]
    private static int Main()
    {
        DesktopSession? desktop = null;
        try
        {
            desktop = new DesktopSession(TITLE, Version);
            using var data = DataFolder.Claim(TITLE, ContentFolder, DesktopSession.GetPreferredLanguage());
            Play(data);
            return 0;
        }
        catch (FatalException problem)
        {
            Console.Error.WriteLine(problem.InnerException is { } cause ? $"{problem.Message} ({cause.Message})" : problem.Message);
            desktop?.ShowError(problem.Message);
            return 1;
        }
        finally
        {
            desktop?.Dispose();
        }
    }

    private static void Play(DataFolder data)
    {
        try
        {
            using var window = new GameWindow(TITLE, data.Log);
            using var app = new TessarineApp(CreateHost(data));
            using var loop = new FrameLoop(app, window);
            loop.Run();
        }
        catch (Exception failure)
        {
            data.Log.LogCritical(failure, "The game had to stop.");
            throw new FatalException($"{TITLE} had to stop: {failure.Message} Its log is in {data.Location}.", failure);
        }
    }

    private static Host CreateHost(DataFolder data) => new()
    {
        ContentFolder = ContentFolder,
        DataFolder = data.Location,
        Clock = TimeProvider.System,
        Random = new Random(),
        Logger = data.Log,
        Device = new DesktopDevice(data.Log),
        ProtectedStorage = new DataProtectionStorage(data.Location),
        Version = Version,
        PreferredLanguage = DesktopSession.GetPreferredLanguage(),
        IsDevelopmentBuild = IS_DEVELOPMENT_BUILD,
    };
}
