namespace Tessarine.Scenes.Minigames;

/// <summary>The minigames, under the scene names that the design data gives them.</summary>
internal static class MinigameScenes
{
    public static IReadOnlyList<(string Name, Func<SceneObject[]> Build)> All { get; } =
    [
        ("PhishingMinigame", PhishingScene.Build),
    ];

    public static void Register()
    {
        foreach (var (name, build) in All)
        {
            SceneManager.Register(name, build);
        }
    }
}
