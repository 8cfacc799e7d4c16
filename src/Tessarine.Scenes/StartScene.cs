/*
 * Builds the opening scene: one root object with a canvas, and the start background stretched over
 * the whole of it.
 */
using Halvix.Engine.Content;

namespace Tessarine.Scenes;

/// <summary>The picture that the game opens on.</summary>
internal static class StartScene
{
    public const string NAME = "Start";

    public static SceneObject[] Build() =>
    [
        new SceneObject(NAME, new Canvas()).Containing(
            new Image { Sprite = Catalog.Sprite("art/start/background.svg") }.Stretched()),
    ];
}
