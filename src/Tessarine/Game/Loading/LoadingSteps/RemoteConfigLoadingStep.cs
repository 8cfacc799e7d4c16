using Autofac;
using Game.Services.SharedService;

namespace Game.Loading.LoadingSteps;

/// <summary>Loads the design data, which its loader refuses unless it makes a coherent game.</summary>
public sealed class RemoteConfigLoadingStep : RetryingLoadingStep
{
    protected override async Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation)
    {
        await container.Resolve<ISharedService>().LoadShared();
        return true;
    }
}
