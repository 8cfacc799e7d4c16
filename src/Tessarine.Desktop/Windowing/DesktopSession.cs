using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tessarine.Desktop.Windowing;

/// <summary>The connection to the desktop. A request to end the process arrives through it as an ordinary quit.</summary>
internal sealed unsafe class DesktopSession : IDisposable
{
    private readonly string title;
    private readonly PosixSignalRegistration[] signals;

    public DesktopSession(string title, string version)
    {
        this.title = title;
        SDL_SetAppMetadata(title, version, title.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Looking for a Wayland that is not there would print its library's complaints.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display SDL falls back on drivers whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new FatalException($"{title} needs a display to open its window on, and found none.");
        }

        PosixSignal[] endings = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        signals = [.. endings.Select(signal => PosixSignalRegistration.Create(signal, AskToQuit))];
    }

    public static string? GetPreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return language;
    }

    /// <summary>Shows a message box and waits for it to be closed. Nothing is left to save, so signals end the process.</summary>
    public void ShowError(string message)
    {
        ReleaseSignals();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message.Replace(": ", ":\n"), null);
    }

    public void Dispose()
    {
        ReleaseSignals();
        SDL_Quit();
    }

    private static void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    private void ReleaseSignals() => Array.ForEach(signals, signal => signal.Dispose());
}
