using Autofac;
using Game.Services.IdleService;

namespace Game.Loading.LoadingSteps;

/// <summary>Pays what automated generators earned while the game was closed.</summary>
public sealed class AddAutomationRewardsLoadingStep : ILoadingStep
{
    public Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        container.Resolve<IdleService>().AddIdleRewards();
        return Task.CompletedTask;
    }
}
