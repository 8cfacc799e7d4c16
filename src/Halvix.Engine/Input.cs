using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>The pointer and keys as they stand in this frame.</summary>
public static class Input
{
    /// <summary>In canvas units from the bottom left of the screen.</summary>
    public static Vector2 PointerPosition => Queue.Position;

    public static bool PointerHeld => Queue.IsHeld;

    public static bool PointerPressed => Queue is { IsHeld: true, WasHeld: false };

    public static bool PointerReleased => Queue is { IsHeld: false, WasHeld: true };

    public static float Wheel => Queue.Wheel;

    public static string TypedText => Queue.Text;

    private static InputQueue Queue => Runtime.Current.Input;

    public static bool KeyPressed(Key key) => Queue.Keys.Contains(key);

    /// <summary>Like <see cref="KeyPressed"/>, but never true outside a development build.</summary>
    public static bool DevelopmentKeyPressed(Key key) => Application.IsDevelopmentBuild && KeyPressed(key);
}
