using System.Runtime.InteropServices;
using Halvix.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessarine.Desktop.Windowing;

/// <summary>Draws with the graphics card, through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const uint GL_RENDERER = 0x1F01;
    private const uint GL_RGBA8 = 0x8058;
    private const int STENCIL_BITS = 8;

    private static readonly string[] LinuxCardDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "gdi generic", "basic render"];

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface? functions;
    private readonly GRContext? skia;
    private (int Width, int Height) size;
    private SKSurface? surface;

    /// <summary>Keeps the last frame, which the window's own buffers lose at every swap, so that only changes are drawn.</summary>
    private SKSurface? kept;

    private GlSurface(string title)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, STENCIL_BITS);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Window = NativeWindow.Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is not null)
        {
            var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
            Description = $"OpenGL on {Marshal.PtrToStringUTF8(getString(GL_RENDERER))}";
            functions = GRGlInterface.Create(FindFunction);
            skia = functions is null ? null : GRContext.CreateGl(functions);
            SDL_GL_SetSwapInterval(1);
        }
    }

    public SDL_Window* Window { get; }

    public string Description { get; } = "";

    private bool IsEmulated => SoftwareRenderers.Any(name => Description.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Null where GL is missing or, unless that is allowed, emulated: drawing in software is faster than that.</summary>
    public static GlSurface? TryCreate(string title, bool allowEmulation)
    {
        // Merely loading an emulation, to ask for its name, would cost more memory than the whole game.
        if (!allowEmulation && OperatingSystem.IsLinux() && !LinuxCardDevices.Any(Path.Exists))
        {
            return null;
        }

        var candidate = new GlSurface(title);
        if (candidate.skia is not null && (allowEmulation || !candidate.IsEmulated))
        {
            return candidate;
        }

        candidate.Dispose();
        return null;
    }

    public void Present(Renderer renderer, bool wholly)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (surface is null || kept is null || size != (width, height))
        {
            surface?.Dispose();
            kept?.Dispose();
            size = (width, height);
            using var target = new GRBackendRenderTarget(width, height, 0, STENCIL_BITS, new GRGlFramebufferInfo(0, GL_RGBA8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            kept = SKSurface.Create(skia, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }

        // The kept surface is moved on the card when the screen scrolls, so it always holds the whole frame.
        if (!renderer.RenderChanges(kept, width, height).IsChanged && !wholly)
        {
            return;
        }

        kept.Draw(surface.Canvas, 0, 0, null);
        surface.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        kept?.Dispose();
        surface?.Dispose();
        skia?.AbandonContext(releaseResources: true);
        skia?.Dispose();
        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
    }

    // GLX answers every name with a pointer, so Skia would take it for EGL and call functions that are not there.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
