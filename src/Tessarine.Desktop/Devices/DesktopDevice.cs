using System.Runtime.InteropServices;
using Halvix.Engine.Hosting;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Tessarine.Desktop.Devices;

/// <summary>Links go to the system's browser and notifications to the desktop's service. There are no haptics.</summary>
internal sealed partial class DesktopDevice(ILogger logger) : IDevice
{
    public bool OpenLink(Uri link)
    {
        if (IsPage(link))
        {
            return Open(link);
        }

        logger.LogError("{Link} is not a page, so it was not opened.", link);
        return false;
    }

    public bool ShowFolder(string path) => Open(new Uri(path + Path.DirectorySeparatorChar));

    public void ShowNotification(string title, string text)
    {
        if (SDL_ShowNotification(title, text, image: 0, actions: 0, actionCount: 0) == 0)
        {
            logger.LogInformation("The notification '{Title}' was not shown: {Problem}", title, SDL_GetError());
        }
    }

    public void Pulse(HapticStrength strength)
    {
    }

    // The library has this function, but its C# bindings do not yet.
    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(string title, string message, nint image, nint actions, int actionCount);

    // The system would as readily start a program as show a page.
    private static bool IsPage(Uri link) => link is { IsAbsoluteUri: true, Scheme: "https" or "http" }
        || (link is { IsAbsoluteUri: true, IsFile: true } && Path.GetExtension(link.LocalPath) == ".html");

    private bool Open(Uri target)
    {
        if (SDL_OpenURL(target.AbsoluteUri))
        {
            return true;
        }

        logger.LogWarning("{Link} could not be opened: {Problem}", target, SDL_GetError());
        return false;
    }
}
