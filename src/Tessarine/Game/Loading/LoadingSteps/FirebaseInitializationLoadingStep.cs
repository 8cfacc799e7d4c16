/*
 * Checks the backend's dependencies and, once they are available, enables crash reports. Any other
 * status becomes a failure popup through Fail.
 */
using Autofac;
using Halvix.Engine;
using Tessarine.Backend;
using Tessarine.Models.Popup;

namespace Game.Loading.LoadingSteps;

/// <summary>Gets the backend ready and turns crash reporting on.</summary>
public sealed class FirebaseInitializationLoadingStep : RetryingLoadingStep
{
    protected override async Task<bool> Attempt(IComponentContext container, CancellationTokenSource cancellation)
    {
        var backend = container.Resolve<IBackend>();
        if (await backend.CheckAndFixDependencies() is not BackendStatus.Available and var status)
        {
            return Fail(FailurePopup.For(status));
        }

        Log.Info($"Initialized Firebase project {backend.ProjectId}");
        // Reached only with an available backend, so a failure before this point does not switch
        // collection on.
        backend.CrashReports.IsCollectionEnabled = true;
        backend.CrashReports.ReportUncaughtExceptionsAsFatal = true;
        return true;
    }
}
