using Game.RoutedStates.States;
using Halvix.Engine.Rendering;
using Halvix.RoutedStates;
using Tessarine.Models.Shared;

namespace Game.Services.MinigameService;

/// <summary>What a loaded minigame knows of the game around it.</summary>
public sealed class MinigameHandle(
    RenderTexture renderTexture,
    (int X, int Y) minigameOffset,
    AudioService.AudioService audioService,
    Action? callback,
    GeneratorService.GeneratorService generatorService,
    SharedGenerator sharedGenerator,
    StateManager stateManager)
{
    public RenderTexture RenderTexture => renderTexture;

    /// <summary>The bottom left corner of the minigame on the screen.</summary>
    public (int X, int Y) MinigameOffset => minigameOffset;

    public AudioService.AudioService AudioService => audioService;

    /// <summary>Whether the generator is idle, so that a win would start it.</summary>
    public bool IsActive() => generatorService.GetGeneratorState(sharedGenerator) == GeneratorService.GeneratorState.Idle;

    /// <summary>Whether the generator screen is on top. A guide does not count: it says itself whether it blocks.</summary>
    public bool IsUncovered() =>
        stateManager.CurrentRoute is [.., GeneratorState] or [.., GeneratorState, NarrativeGuideState];

    public void Complete() => callback?.Invoke();
}
