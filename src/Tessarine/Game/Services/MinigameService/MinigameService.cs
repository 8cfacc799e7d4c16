using System.Numerics;
using Game.Composition;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.RoutedStates;
using Tessarine.Models.Shared;

namespace Game.Services.MinigameService;

/// <summary>Loads one minigame at a time beside the game, and has it draw into a texture.</summary>
public sealed class MinigameService(
    GeneratorService.GeneratorService generatorService,
    AudioService.AudioService audioService,
    StateManager stateManager) : IInitializable, ILateDisposable
{
    private RenderTexture renderTexture = null!;
    private string minigameScene = "";
    private MinigameHandle? openHandle;

    public void Initialize() => renderTexture = new RenderTexture();

    /// <param name="rect">Where on the screen the texture is shown.</param>
    /// <param name="callback">Called once if the minigame is won, at the latest when it is closed.</param>
    public async Task<RenderTexture> OpenMinigame(
        SharedGenerator sharedGenerator, Rect rect, (int X, int Y) minigameOffset, Action? callback)
    {
        var handle = new MinigameHandle(
            renderTexture, minigameOffset, audioService, callback, generatorService, sharedGenerator, stateManager);
        openHandle = handle;
        minigameScene = sharedGenerator.MinigameScene;
        renderTexture.Size = Vector2.Truncate(rect.Size);

        var scene = await SceneManager.LoadSceneAsync(minigameScene, LoadSceneMode.Additive);

        // A minigame that was closed while it loaded is about to be unloaded, and must not take the texture.
        if (openHandle == handle)
        {
            var manager = scene.Roots.SelectMany(root => root.GetComponentsInChildren<MinigameManager>()).FirstOrDefault()
                ?? throw new InvalidOperationException($"The scene '{scene.Name}' has no minigame manager.");
            manager.Initialize(handle);
        }

        return renderTexture;
    }

    public async Task CloseMinigame()
    {
        if (openHandle is null)
        {
            return;
        }

        openHandle = null;
        await SceneManager.UnloadSceneAsync(minigameScene);
        if (openHandle is null)
        {
            renderTexture.Release();
        }
    }

    public void LateDispose() => renderTexture?.Release();
}
