namespace Halvix.Engine;

/// <summary>The portrait canvas on which everything is laid out, whatever the window's size. Up is +y.</summary>
public static class Screen
{
    public const float WIDTH = 540;
    public const float HEIGHT = 960;

    public static Vector2 Size => new(WIDTH, HEIGHT);
}
