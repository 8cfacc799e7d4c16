/*
 * Lists what the game scene's container can supply. BindDependencies passes one Bindings object
 * through a method for each kind of object and returns it to InstallBindings, which installs it
 * before the first loading step runs. Objects that already exist, from the host, the backend or
 * the scene, go in as instances, while the rest are bound by type. Code that resolves a type at
 * run time, as the loading steps do, depends on that type being bound here.
 */
using Autofac;
using Game.Commands;
using Game.Composition;
using Game.Core;
using Game.Loading.LoadingSteps;
using Game.Services.AnalyticsService;
using Game.Services.AssetService;
using Game.Services.AudioService;
using Game.Services.AuthenticationService;
using Game.Services.BoostService;
using Game.Services.CompanyPhoneService;
using Game.Services.GeneratorService;
using Game.Services.IdleService;
using Game.Services.LocalizationService;
using Game.Services.LocalNotificationService;
using Game.Services.LocalNotificationService.Adapters;
using Game.Services.ManagerService;
using Game.Services.MilestoneService;
using Game.Services.MinigameService;
using Game.Services.SaveService;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.TriggerService;
using Game.Services.UserService;
using Game.Services.ViewService;
using Game.SignalListeners;
using Game.SignalListeners.TriggerSignalListeners;
using Game.Signals;
using Game.View;
using Halvix.Engine;
using Halvix.RoutedStates;

namespace Game.Loading.Installer;

public sealed partial class TessarineInstaller
{
    /// <summary>
    /// Services go in before signal listeners, which keeps StateViewService ahead of the other
    /// eager listeners. Turning the two around would break the rule that it listens to the route
    /// first.
    /// </summary>
    private Bindings BindDependencies()
    {
        var bindings = new Bindings();
        BindPlatform(bindings);
        BindServices(bindings);
        BindCommands(bindings);
        BindSignals(bindings);
        BindSignalListeners(bindings);
        BindFactories(bindings);
        return bindings;
    }

    /// <summary>
    /// Reads the host and the Backend property directly, so Backend has to be set by the time
    /// OnCreated starts the installation.
    /// </summary>
    private void BindPlatform(Bindings bindings)
    {
        bindings.Instance(Application.Host.Clock);
        bindings.Instance(Application.Host.ProtectedStorage);
        // The backend is bound as a whole and also by its parts, so a class can ask for just the
        // part it uses. FirebaseInitializationLoadingStep resolves the whole,
        // GooglePlayGameServicesInitializationLoadingStep only the games platform.
        bindings.Instance(Backend);
        bindings.Instance(Backend.Accounts);
        bindings.Instance(Backend.GamesPlatform);
        bindings.Instance(Backend.Documents);
        bindings.Instance(Backend.RemoteConfig);
        bindings.Instance(Backend.Analytics);
    }

    /// <summary>
    /// Start-up resolves AudioService, MilestoneService, LocalNotificationService, AnalyticsService
    /// and IdleService by class, and the user, shared, asset and authentication services by
    /// interface. A replacement has to be reachable under the same type, or Resolve throws in the
    /// middle of loading.
    /// </summary>
    private void BindServices(Bindings bindings)
    {
        bindings.Instance(TooltipManager);
        bindings.Instance(MapScroller.GameMap);
        // Made by hand because it takes this installer as its argument. Load and FinishInstaller
        // later resolve this same object to change the route, so what listens to it sees the
        // loading screen as well as the game.
        bindings.Instance(new StateManager(this));
        bindings.Eager<FirebaseSharedService>();

        // The first listener of the route: a view is up before anything can open another above it.
        bindings.Eager<StateViewService>();
        bindings.Shared<ScreenQueue>();
        bindings.Shared<FirebaseUserService>();
        bindings.Shared<SystemDateTimeService>();
        bindings.Shared<GeneratorService>();
        bindings.Shared<MinigameService>();
        bindings.Shared<TermLocalizationService>();
        bindings.Shared<CatalogAssetService>();
        bindings.Shared<DesktopLocalNotificationAdapter>();
        bindings.Shared<LocalNotificationService>();
        bindings.Shared<MilestoneService>();
        bindings.Shared<TriggerService>();
        bindings.Shared<ManagerService>();
        bindings.Shared<CompanyPhoneService>();
        bindings.Shared<AudioService>();
        bindings.Shared<IdleService>();
        bindings.Shared<BoostService>();
        bindings.Shared<AnalyticsService>();
        // Exactly one authentication service gets bound, so the code that resolves
        // IAuthenticationService need not know which method the player uses.
        BindAuthentication(bindings);
        bindings.Shared<FirebaseSaveLoadService>();
        bindings.Shared<SaveFailureWarning>();
        bindings.Shared<SettingsFailureWarning>();
        bindings.Shared<AccountDeletion>();
    }

    private static void BindAuthentication(Bindings bindings)
    {
        // The stored method is read once, while the bindings are made. With 0 stored the token
        // service is bound; with 1, or with nothing stored as on a first start, the games
        // platform's service is. A choice made later in the same scene does not change the
        // binding, which is why AuthenticationLoadingStep can reload the scene.
        if (AuthenticationLoadingStep.UsesDeviceAccount)
        {
            bindings.Shared<TokenAuthenticationService>();
        }
        else
        {
            bindings.Shared<GooglePlayAuthenticationService>();
        }
    }

    /// <summary>
    /// Callers resolve a command at the moment they execute it, as OfferToStartAgain does with
    /// PushPopupStateCommand and CheckClientVersionLoadingStep with OpenLinkCommand. A command
    /// missing from this list therefore shows up only when that call is reached, not when the scene
    /// starts.
    /// </summary>
    private static void BindCommands(Bindings bindings)
    {
        bindings.Transient<AddCurrencyCommand>();
        bindings.Transient<AddGeneratorCommand>();
        bindings.Transient<StartGeneratorCommand>();
        bindings.Transient<ClaimGeneratorRewardsCommand>();
        bindings.Transient<OpenGeneratorCommand>();
        bindings.Transient<UpgradeGeneratorCommand>();
        bindings.Transient<PopStateCommand>();
        bindings.Transient<OpenTextPopupCommand>();
        bindings.Transient<ClaimMilestoneCommand>();
        bindings.Transient<SaveUserCommand>();
        bindings.Transient<SetGeneratorAutomatedCommand>();
        bindings.Transient<ShowTooltipCommand>();
        bindings.Transient<ShowTooltipWithParameterCommand>();
        bindings.Transient<PushStateCommand>();
        bindings.Transient<OpenNarrativeCommand>();
        bindings.Transient<OpenNarrativeGuideCommand>();
        bindings.Transient<PlayDefaultRewardedVideoCommand>();
        bindings.Transient<AddManagerCommand>();
        bindings.Transient<PopStatesUntilCommand>();
        bindings.Transient<CompleteCompanyPhoneMinigameCommand>();
        bindings.Transient<ClaimCompanyPhoneRewardsCommand>();
        bindings.Transient<RemoveStateCommand>();
        bindings.Transient<ReplaceTopStateCommand>();
        bindings.Transient<ReplaceNarrativeStateWithGuideStateCommand>();
        bindings.Transient<PlayAudioCommand>();
        bindings.Transient<OpenLinkCommand>();
        bindings.Transient<ShowFolderCommand>();
        bindings.Transient<OpenDefaultTeachingCardCommand>();
        bindings.Transient<PushPopupStateCommand>();
        bindings.Transient<OpenWelcomeBackState>();
        bindings.Transient<PlayRewardedVideoCommand>();
        bindings.Transient<OpenTeachingCardCommand>();
        bindings.Transient<ActivateMultiplyCurrencyTimedBoosterCommand>();
        bindings.Transient<ActivateSingleRewardTimedBoostCommand>();
        bindings.Transient<ActivateMultiplyRewardsTimedBoostCommand>();
        bindings.Transient<OpenManagerUpgradeCommand>();
        bindings.Transient<OpenSingleRewardBoostCommand>();
        bindings.Transient<PurchaseManagerCommand>();
        bindings.Transient<OpenTeachingCardInterstitialCommand>();
    }

    /// <summary>
    /// Signals are shared, unlike the commands, because the sender and the listeners must hold the
    /// same object. A listener subscribed to one copy would miss whatever is raised on another.
    /// </summary>
    private static void BindSignals(Bindings bindings)
    {
        bindings.Shared<OnUserChangedSignal>();
        bindings.Shared<OnGeneratorStateChangedSignal>();
        bindings.Shared<OnGeneratorBuiltSignal>();
        bindings.Shared<OnMilestoneCompletedSignal>();
        bindings.Shared<OnMilestoneClaimedSignal>();
        bindings.Shared<OnCurrencyAddedSignal>();
        bindings.Shared<OnMilestoneProgressedSignal>();
        bindings.Shared<OnGeneratorCollectedSignal>();
        bindings.Shared<OnTriggerCompletedSignal>();
        bindings.Shared<OnGeneratorUpgradedSignal>();
        bindings.Shared<OnCurrencyRemovedSignal>();
        bindings.Shared<OnGeneratorStartedSignal>();
        bindings.Shared<OnCompanyPhoneMinigameCompleted>();
        bindings.Shared<OnLevelUpSignal>();
        bindings.Shared<OnIdleRewardsAddedSignal>();
        bindings.Shared<OnManagerUpgradedSignal>();
        bindings.Shared<OnTimedBoostActivatedSignal>();
        bindings.Shared<OnUserAuthenticatedSignal>();
        bindings.Shared<OnManagerUnlockedSignal>();
        bindings.Shared<OnRewardedAdWatchedSignal>();
        bindings.Shared<OnRewardedAdSkippedSignal>();
        bindings.Shared<OnGeneratorAutomatedSignal>();
    }

    // Eager, because a listener subscribes when it is made and nothing else asks for it.
    private static void BindSignalListeners(Bindings bindings)
    {
        bindings.Eager<LastGeneratorStartedThirdTimeTriggerSignalListener>();
        bindings.Eager<LevelUpSignalListener>();
        bindings.Eager<OnIdleRewardsSignalListener>();
        bindings.Eager<FirstStartTriggerSignalListener>();
        bindings.Eager<GeneratorBuildTriggerSignalListener>();
        bindings.Eager<ManagerUnlockedTriggerSignalListener>();
        // Shared among eager neighbours: it is made when something first asks for it, so it needs
        // no start of its own.
        bindings.Shared<WatchedRuns>();
        bindings.Eager<FirstGeneratorStartTriggerSignalListener>();
        bindings.Eager<SecondGeneratorStartTriggerSignalListener>();
        bindings.Eager<ThirdGeneratorStartTriggerSignalListener>();
        bindings.Eager<SecondGeneratorReadyToBuildTriggerListener>();
        bindings.Eager<GeneratorUpgradedNarrativeListener>();
        bindings.Eager<GeneratorUpgradeInterstitialListener>();
        bindings.Eager<GeneratorRewardBoostUnlockedSignalListener>();
        bindings.Eager<CompanyPhoneUnlockedSignalListener>();
        bindings.Eager<ManagerCollectionUnlockedTriggerSignalListener>();
        bindings.Eager<AutomatedGeneratorModalOpenedTriggerSignalListener>();
        bindings.Eager<TriggerStateListener>();
        bindings.Eager<TriggerUpgradeGeneratorListener>();
        bindings.Eager<TriggerFirstGeneratorStartedListener>();
        bindings.Eager<TriggerSecondGeneratorReadyToBuildListener>();
        bindings.Eager<FirstGeneratorModalOpenedTriggerSignalListener>();
    }

    /// <summary>
    /// Binds the templates together with the factories, so that new generators and views can be
    /// made after start-up.
    /// </summary>
    private void BindFactories(Bindings bindings)
    {
        bindings.Instance(BaseGeneratorTemplate);
        bindings.Shared<Generator.Factory>();
        bindings.Instance(ViewTemplates);
        // Built by a function because ViewParent, a plain scene object, is not bound and the
        // container could not supply it. The injector is resolved only when the factory is made.
        bindings.Shared(container => new BaseView.Factory(container.Resolve<Injector>(), ViewParent));
    }
}
