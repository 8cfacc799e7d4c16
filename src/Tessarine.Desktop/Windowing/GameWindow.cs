using System.Numerics;
using Halvix.Engine.Rendering;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessarine.Desktop.Windowing;

/// <summary>The game's window. It appears with its first picture.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The environment variable that overrides the choice of surface: "software" or "gl".</summary>
    private const string RENDERER_VARIABLE = "TESSARINE_RENDERER";

    private readonly IWindowSurface surface;
    private readonly Renderer renderer = new();
    private readonly SDL_WindowFlags minimisedFlag;
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool showsHand;
    private bool isLost = true;

    public GameWindow(string title, ILogger logger)
    {
        var wish = Environment.GetEnvironmentVariable(RENDERER_VARIABLE);
        IWindowSurface? gl = wish == "software" ? null : GlSurface.TryCreate(title, allowEmulation: wish == "gl");
        surface = gl ?? new SoftwareSurface(title);
        logger.LogInformation("Drawing in {Surface}, on {Driver}.", surface.Description, SDL_GetCurrentVideoDriver());

        // Wayland never tells a window that it is minimised, only that it cannot be seen.
        minimisedFlag = SDL_GetCurrentVideoDriver() == "wayland"
            ? SDL_WindowFlags.SDL_WINDOW_OCCLUDED
            : SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        SDL_StartTextInput(surface.Window);
    }

    public bool IsMinimised => (SDL_GetWindowFlags(surface.Window) & minimisedFlag) != 0;

    /// <summary>Where a point of the window lies on the game's canvas.</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
        return Renderer.ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(surface.Window), new Vector2(width, height));
    }

    /// <summary>Draws what changed since the last frame, or everything when the system has lost the window's pixels.</summary>
    public void Draw()
    {
        surface.Present(renderer, wholly: isLost);
        if (isLost)
        {
            SDL_ShowWindow(surface.Window);
            isLost = false;
        }
    }

    /// <summary>Has the whole window shown again with the next frame, since the system has lost its pixels.</summary>
    public void Expose() => isLost = true;

    public void ShowCursor(bool isHand)
    {
        if (isHand != showsHand)
        {
            showsHand = isHand;
            SDL_SetCursor(isHand ? hand : SDL_GetDefaultCursor());
        }
    }

    public void SetIcon(SKBitmap bitmap)
    {
        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(surface.Window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        renderer.Dispose();
        surface.Dispose();
    }
}
