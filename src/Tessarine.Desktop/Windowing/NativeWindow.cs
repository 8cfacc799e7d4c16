using Halvix.Engine;
using SDL;
using static SDL.SDL3;

namespace Tessarine.Desktop.Windowing;

/// <summary>Opens the portrait window at the size that suits the display.</summary>
internal static unsafe class NativeWindow
{
    /// <summary>Of the display's free height; the rest is left for the title bar.</summary>
    private const float GREATEST_SHARE = 0.94f;

    private const float SMALLEST_SCALE = 0.4f;

    /// <summary>A hidden window, or null when there is none of that kind to be had.</summary>
    public static SDL_Window* Create(string title, SDL_WindowFlags kind)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect free;
        if (SDL_GetDisplayUsableBounds(display, &free))
        {
            scale = MathF.Min(scale, free.h * GREATEST_SHARE / Screen.HEIGHT);
        }

        var flags = kind | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, (int)(Screen.WIDTH * scale), (int)(Screen.HEIGHT * scale), flags);
        if (window is not null)
        {
            SDL_SetWindowMinimumSize(window, (int)(Screen.WIDTH * SMALLEST_SCALE), (int)(Screen.HEIGHT * SMALLEST_SCALE));
        }

        return window;
    }
}
