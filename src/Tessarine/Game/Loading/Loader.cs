using Autofac;
using Game.Loading.LoadingSteps;
using Halvix.Engine;

namespace Game.Loading;

/// <summary>Runs loading steps.</summary>
public static class Loader
{
    /// <summary>Runs the steps one after another. False when one of them cancelled the run.</summary>
    public static async Task<bool> LoadAll(IComponentContext container, params ILoadingStep[] steps)
    {
        using var cancellation = new CancellationTokenSource();
        foreach (var step in steps)
        {
            var name = NameOf(step.GetType());
            Log.Info($"Loading step: {name}");
            await step.Load(container, cancellation);
            Log.Info($"Loading step complete: {name}");
            if (cancellation.IsCancellationRequested)
            {
                Log.Info("Loading cancelled.");
                return false;
            }
        }

        return true;
    }

    /// <summary>Starts all the steps and ends when all have ended.</summary>
    public static async Task LoadAllSimultaneously(IComponentContext container, params ILoadingStep[] steps)
    {
        using var cancellation = new CancellationTokenSource();
        await Task.WhenAll(steps.Select(step => step.Load(container, cancellation)));
    }

    private static string NameOf(Type type) =>
        type.GenericTypeArguments is [var argument] ? $"{type.Name.Split('`')[0]}<{argument.Name}>" : type.Name;
}
