using Autofac;

namespace Game.Loading.LoadingSteps;

/// <summary>One step of the start-up.</summary>
public interface ILoadingStep
{
    /// <param name="cancellation">Lets the step end the run that it belongs to.</param>
    Task Load(IComponentContext container, CancellationTokenSource cancellation);
}
