using Halvix.Engine.Content;

namespace Tessarine.Scenes.Look;

/// <summary>The pictures that templates use directly.</summary>
internal static class Art
{
    /// <summary>A picture by its path under the art folder, such as "map/buoy".</summary>
    public static Sprite Picture(string path) => Catalog.Sprite($"art/{path}.svg");

    /// <summary>An icon by its short name, such as "coin".</summary>
    public static Sprite Icon(string name) => Picture($"icons/icon_{name}");
}
