using Autofac;
using Game.Services.MilestoneService;
using Game.Services.SharedService;

namespace Game.Loading.LoadingSteps;

/// <summary>Loads the design data.</summary>
public sealed class RemoteConfigLoadingStep : RetryingLoadingStep
{
    protected override async Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation)
    {
        var sharedService = container.Resolve<ISharedService>();
        await sharedService.LoadShared();

        // A task is built only when the one before it is done, which could be deep into play and beyond any way to try again.
        var tasks = sharedService.GetSharedMilestones().Tracks.SelectMany(track => track);
        if (tasks.FirstOrDefault(task => !BaseMilestoneTracker.IsKnownKind(task.Id)) is { } unknown)
        {
            throw new InvalidDataException($"The design data holds a task of the unknown kind '{unknown.Id}'.");
        }

        return true;
    }
}
