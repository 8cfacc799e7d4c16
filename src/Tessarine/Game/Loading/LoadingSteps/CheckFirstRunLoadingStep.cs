using Autofac;
using Halvix.Engine;

namespace Game.Loading.LoadingSteps;

/// <summary>Finds out whether this is the first start on this device.</summary>
public sealed class CheckFirstRunLoadingStep : ILoadingStep
{
    private static readonly RunLocal<bool> firstRun = new();

    /// <summary>True when start-up found neither the legal texts accepted nor a sign-in done.</summary>
    public static bool IsFirstRun => firstRun.Value;

    public Task Load(IComponentContext container, CancellationTokenSource cancellation)
    {
        firstRun.Value = !StoredSettings.HasKey(ShowLegalLoadingStep.LEGAL_ACCEPTED_SETTINGS_KEY)
            && !StoredSettings.HasKey(AuthenticationLoadingStep.AUTHENTICATION_DONE_SETTINGS_KEY);
        return Task.CompletedTask;
    }
}
