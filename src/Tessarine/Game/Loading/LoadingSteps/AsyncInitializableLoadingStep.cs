/*
 * Turns a service's own Initialize into a loading step, resolving the service by exactly the type
 * given as T.
 */
using Autofac;
using Game.Services.Common;

namespace Game.Loading.LoadingSteps;

/// <summary>Initialises one service.</summary>
public sealed class AsyncInitializableLoadingStep<T> : ILoadingStep
    where T : IAsyncInitializable
{
    public async Task Load(IComponentContext container, CancellationTokenSource cancellation) =>
        await container.Resolve<T>().Initialize();
}
