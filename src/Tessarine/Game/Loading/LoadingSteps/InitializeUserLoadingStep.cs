/*
 * Has the user service set up the player; an attempt either succeeds or throws, with no failure
 * result of its own.
 */
using Autofac;
using Game.Services.UserService;

namespace Game.Loading.LoadingSteps;

/// <summary>Loads the player's record, or creates it.</summary>
public sealed class InitializeUserLoadingStep : RetryingLoadingStep
{
    protected override async Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation)
    {
        await container.Resolve<IUserService>().InitializeUser();
        return true;
    }
}
