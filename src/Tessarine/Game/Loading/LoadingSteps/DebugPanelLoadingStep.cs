using Autofac;

namespace Game.Loading.LoadingSteps;

/// <summary>The debug panel's turn in the start-up. The panel comes with the scene, so the step ends at once.</summary>
public sealed class DebugPanelLoadingStep : ILoadingStep
{
    public Task Load(IComponentContext container, CancellationTokenSource cancellation) => Task.CompletedTask;
}
