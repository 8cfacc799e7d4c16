using Halvix.Engine.Rendering;
using SDL;

namespace Tessarine.Desktop.Windowing;

/// <summary>A native window and a way of getting pictures into it. Disposing it closes the window.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>What does the drawing, for the log.</summary>
    string Description { get; }

    /// <summary>Draws the current frame at the window's size in pixels, and shows it.</summary>
    void Present(Renderer renderer);
}
