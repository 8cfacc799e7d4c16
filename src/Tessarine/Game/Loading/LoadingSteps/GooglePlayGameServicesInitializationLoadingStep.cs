/*
 * Activates the bound games platform and completes at once; the installer runs this ahead of the
 * authentication step.
 */
using Autofac;
using Tessarine.Backend;

namespace Game.Loading.LoadingSteps;

/// <summary>Makes the games platform the sign-in provider.</summary>
public sealed class GooglePlayGameServicesInitializationLoadingStep : ILoadingStep
{
    public Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        container.Resolve<IGamesPlatform>().Activate();
        return Task.CompletedTask;
    }
}
