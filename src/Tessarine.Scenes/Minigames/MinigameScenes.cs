/*
 * Names the minigame scenes and hands their builders to the SceneManager. All holds the Build
 * methods themselves, not their results, so the random choices inside them are made when a builder
 * is called. Register must run before a scene is opened by name.
 */
namespace Tessarine.Scenes.Minigames;

/// <summary>The minigames, under the scene names that the design data gives them.</summary>
internal static class MinigameScenes
{
    public static IReadOnlyList<(string Name, Func<SceneObject[]> Build)> All { get; } =
    [
        ("PhishingMinigame", PhishingScene.Build),
        ("TextDepotMinigame", TextDepotScene.Build),
        ("FakeShopMinigame", FakeShopScene.Build),
        ("BotFarmMinigame", BotFarmScene.Build),
        ("HelpDeskMinigame", HelpDeskScene.Build),
        ("HeartbreakMinigame", HeartbreakScene.Build),
        ("MoonshotMinigame", MoonshotScene.Build),
        ("MuleMinigame", MuleScene.Build),
        ("TowerMinigame", TowerScene.Build),
    ];

    public static void Register()
    {
        foreach (var (name, build) in All)
        {
            SceneManager.Register(name, build);
        }
    }
}
