/*
 * Takes the game scene from its creation to a playable map. OnCreated starts InstallBindings,
 * which installs the container, runs the loading steps in Load and, unless one of them cancels,
 * lets FinishInstaller build the map and enter the game. The route, the loading overlay and the
 * two static members show how far this has come. A failure on the way ends in an offer to start
 * again, unless the scene is already gone.
 */
using Autofac;
using Game.Commands;
using Game.Composition;
using Game.Core;
using Game.Loading.LoadingSteps;
using Game.RoutedStates.States;
using Game.Services.AnalyticsService;
using Game.Services.AudioService;
using Game.Services.IdleService;
using Game.Services.LocalNotificationService;
using Game.Services.MilestoneService;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Game.Utility;
using Game.View;
using Game.View.Tooltip;
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.RoutedStates;
using Tessarine.Backend;
using Tessarine.Models.Popup;

namespace Game.Loading.Installer;

/// <summary>The composition root of the game scene. It makes every binding, then drives the start-up.</summary>
public sealed partial class TessarineInstaller : Component
{
    private const int FRAME_RATE = 60;

    private static readonly RunLocal<bool> done = new();
    private static readonly RunLocal<Action?> installFinished = new();

    /// <summary>Set at the very end of start-up. A reloaded scene begins without it.</summary>
    public static bool InitializationDone
    {
        get => done.Value;
        set => done.Value = value;
    }

    /// <summary>Invoked once at the very end of start-up. Its subscribers go with their scene.</summary>
    public static Action? OnInstallFinished
    {
        get => installFinished.Value;
        set => installFinished.Value = value;
    }

    public required SceneContext Context { get; init; }

    public required IBackend Backend { get; init; }

    public required LoadingOverlay LoadingOverlay { get; init; }

    public required TooltipManager TooltipManager { get; init; }

    public required SceneObject ViewParent { get; init; }

    public required IReadOnlyList<Template<BaseView>> ViewTemplates { get; init; }

    public required MapScroller MapScroller { get; init; }

    public required Template<Generator> BaseGeneratorTemplate { get; init; }

    /// <summary>
    /// Usable only after Context.Install has run in InstallBindings.
    /// </summary>
    private ILifetimeScope Container => Context.Container;

    /// <summary>
    /// Nothing awaits the start-up, so other components can run while it is still going on. They
    /// have to check InitializationDone or subscribe to OnInstallFinished.
    /// </summary>
    protected override void OnCreated() => InstallBindings().Forget();

    protected override void OnDestroyed()
    {
        InitializationDone = false;
        OnInstallFinished = null;
    }

    private async Task InstallBindings()
    {
        try
        {
            Application.TargetFrameRate = FRAME_RATE;
            Context.Install(BindDependencies());
            await Loader.LoadAllSimultaneously(Container, new DebugPanelLoadingStep());
            // False means that a step cancelled the run, for instance because the scene is being
            // reloaded. InitializationDone then stays false and no error is shown.
            if (await Load())
            {
                await FinishInstaller();
            }
        }
        catch (Exception) when (IsDestroyed)
        {
            // Once the scene is gone, its objects may fail under a step that is still running, so
            // an exception here is expected and only logged.
            Log.Info("The scene was unloaded before its start-up had ended.");
        }
        catch (Exception)
        {
            // The player gets the offer first, and the exception then goes on to the caller
            // instead of ending here.
            OfferToStartAgain();
            throw;
        }
    }

    private async Task<bool> Load()
    {
        await Frames.End();
        Log.Info($"Starting version {Application.Version} in {Languages.Current.Name}");
        await Container.Resolve<StateManager>().SetRoute(Routes.LoadingRoute);
        // Hidden only once the loading route is set. From here on OfferToStartAgain uses a popup
        // instead of the overlay.
        LoadingOverlay.Hide();

        await Loader.LoadAllSimultaneously(Container, new AsyncInitializableLoadingStep<AudioService>());
        // The order matters. The backend must be ready before sign-in, and sign-in comes before
        // the player's record is loaded. The maintenance and version checks read the shared data
        // that RemoteConfigLoadingStep has just loaded.
        var wasCompleted = await Loader.LoadAll(
            Container,
            new CheckFirstRunLoadingStep(),
            new ReportDamagedSettingsLoadingStep(),
            new ShowLegalLoadingStep(),
            new GooglePlayGameServicesInitializationLoadingStep(),
            new FirebaseInitializationLoadingStep(),
            new AuthenticationLoadingStep(),
            new RemoteConfigLoadingStep(),
            new CheckMaintenanceLoadingStep(),
            new CheckClientVersionLoadingStep(),
            new InitializeUserLoadingStep(),
            new DownloadAssetsLoadingStep());
        if (!wasCompleted)
        {
            return false;
        }

        // The formulas come first, since a task that is found complete on loading can set off code that uses them.
        var sharedService = Container.Resolve<ISharedService>();
        GeneratorUtility.SetServices(sharedService, Container.Resolve<IDateTimeService>(), Container.Resolve<IUserService>());
        ManagerUtility.SetServices(sharedService);

        await Loader.LoadAllSimultaneously(
            Container,
            new AsyncInitializableLoadingStep<MilestoneService>(),
            new AsyncInitializableLoadingStep<LocalNotificationService>(),
            new AsyncInitializableLoadingStep<AnalyticsService>());
        return true;
    }

    private async Task FinishInstaller()
    {
        await Frames.Next();
        Log.Info("Finish installer");
        // The map has to exist before scrolling is enabled and before the game route shows it.
        await MapScroller.GameMap.GenerateMap();
        MapScroller.Enable();
        Application.CollectAfterLoading();
        await Container.Resolve<StateManager>().SetRoute(Routes.GameState);
        await Frames.Next();
        // One after the other, so the automation rewards are added before IdleService is
        // initialised.
        await Loader.LoadAll(Container, new AddAutomationRewardsLoadingStep(), new AsyncInitializableLoadingStep<IdleService>());

        Log.Info("The map is up.");
        // Set before the event, so a subscriber that reads the flag finds it true.
        InitializationDone = true;
        OnInstallFinished?.Invoke();
    }

    private void OfferToStartAgain()
    {
        // An active overlay means that the failure came before the loading route was up, perhaps
        // even before there was a container. That branch therefore resolves nothing.
        if (LoadingOverlay.SceneObject.IsActive)
        {
            LoadingOverlay.ShowFailure();
        }
        else
        {
            Container.Resolve<PushPopupStateCommand>().Execute(PopupData.GetErrorPopupData(SceneManager.LoadFirstScene));
        }
    }
}
