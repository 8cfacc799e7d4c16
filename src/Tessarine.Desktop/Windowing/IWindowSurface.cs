using Halvix.Engine.Rendering;
using SDL;

namespace Tessarine.Desktop.Windowing;

/// <summary>A native window and a way of getting pictures into it. Disposing it closes the window.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>What does the drawing, for the log.</summary>
    string Description { get; }

    /// <summary>
    /// Draws what changed in the current frame at the window's size in pixels, and shows it; a frame the same as the one
    /// before is neither drawn nor shown.
    /// </summary>
    /// <param name="wholly">Shows the whole window even where nothing changed, for a system that has lost its pixels.</param>
    void Present(Renderer renderer, bool wholly);
}
