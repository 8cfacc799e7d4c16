using Autofac;
using Game.Services.AssetService;

namespace Game.Loading.LoadingSteps;

/// <summary>Makes sure that all of the game's content is there.</summary>
public sealed class DownloadAssetsLoadingStep : RetryingLoadingStep
{
    protected override async Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation)
    {
        await container.Resolve<IAssetService>().Initialize();
        return true;
    }
}
