using Halvix.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Tessarine.Desktop.Windowing;

/// <summary>Draws with the processor, straight into the window's own pixels where their format allows.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private (nint Pixels, int Width, int Height, int Pitch) wrapped;
    private SKSurface? surface;
    private SDL_Surface* standIn;
    private SDL_Rect[] rectangles = [];

    public SoftwareSurface(string title)
    {
        // Where the system takes plain pixels, SDL is not to send them through the very GL that was turned down.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        Window = NativeWindow.Create(title, default);
        if (Window is null)
        {
            // GameWindow turns to this surface when it has no GL one, so there is nothing left to
            // fall back on.
            throw new InvalidOperationException($"The window could not be opened ({SDL_GetError()}).");
        }
    }

    public SDL_Window* Window { get; }

    public string Description => "software";

    public void Present(Renderer renderer, bool wholly)
    {
        var shown = SDL_GetWindowSurface(Window);
        if (shown is null)
        {
            throw new InvalidOperationException($"The window cannot be drawn in ({SDL_GetError()}).");
        }

        var target = shown->format is SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888 ? shown : StandInFor(shown);
        var changed = renderer.RenderChanges(Wrap(target), target->w, target->h);

        // After a scroll the whole of what moved is new on the screen, besides what was drawn again.
        var isShifted = !wholly && !changed.Shifted.IsEmpty;
        // Three changed rectangles and a scroll give 4, with the shifted area at index 3. The
        // array never shrinks, so entries from count onwards may be left from earlier frames.
        var count = wholly ? 1 : changed.Rectangles.Count + (isShifted ? 1 : 0);
        if (rectangles.Length < count)
        {
            rectangles = new SDL_Rect[count];
        }

        for (var i = 0; i < count; i++)
        {
            rectangles[i] = wholly ? new SDL_Rect { w = target->w, h = target->h }
                : i < changed.Rectangles.Count ? ToSdl(changed.Rectangles[i])
                : ToSdl(changed.Shifted);
        }

        fixed (SDL_Rect* first = rectangles)
        {
            for (var i = 0; target != shown && i < count; i++)
            {
                SDL_BlitSurface(target, &first[i], shown, &first[i]);
            }

            if (count > 0)
            {
                SDL_UpdateWindowSurfaceRects(Window, first, count);
            }
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(standIn);
        SDL_DestroyWindow(Window);
    }

    private static SDL_Rect ToSdl(SKRectI rectangle) =>
        new() { x = rectangle.Left, y = rectangle.Top, w = rectangle.Width, h = rectangle.Height };

    private SDL_Surface* StandInFor(SDL_Surface* shown)
    {
        if (standIn is null || (standIn->w, standIn->h) != (shown->w, shown->h))
        {
            SDL_DestroySurface(standIn);
            standIn = SDL_CreateSurface(shown->w, shown->h, SDL_PIXELFORMAT_XRGB8888);
        }

        return standIn;
    }

    private SKSurface Wrap(SDL_Surface* target)
    {
        // The wrapper draws into memory it does not own, so a change of address, size or pitch
        // makes it useless.
        if (surface is null || wrapped != (target->pixels, target->w, target->h, target->pitch))
        {
            surface?.Dispose();
            wrapped = (target->pixels, target->w, target->h, target->pitch);
            var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888);
            surface = SKSurface.Create(info, target->pixels, target->pitch);
        }

        return surface;
    }
}
