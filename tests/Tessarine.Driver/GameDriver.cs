using Autofac;
using Game.Composition;
using Game.Loading.Installer;
using Game.Loading.LoadingSteps;
using Game.Narrative;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.Hosting;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;
using Tessarine.Backend;
using Tessarine.Backend.Embedded;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Scenes;

namespace Tessarine.Driver;

/// <summary>Plays the real game without a window, as a player would.</summary>
public sealed class GameDriver : HeadlessEngine
{
    private const string MANAGER_UNLOCK_PREFIX = "ManagerUnlock:";
    private const double TAP_PATIENCE_SECONDS = 3;

    private static readonly string[] TutorialTriggers =
    [
        TriggerUtility.FIRST_START_TRIGGER,
        TriggerUtility.GENERATOR_BUILT_TRIGGER,
        TriggerUtility.FIRST_GENERATOR_MODAL_OPENED_TRIGGER,
        TriggerUtility.GENERATOR_STARTED_TRIGGER,
        TriggerUtility.GENERATOR_STARTED_SECOND_TIME_TRIGGER,
        TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER,
        TriggerUtility.GENERATOR2_READY_TO_BUILD,
    ];

    private TessarineApp app;

    /// <summary>Launches the game on the machine as it is, and runs no frame yet.</summary>
    public GameDriver(TestMachine? machine = null)
        : base(machine, startsRuntime: false) => app = Launch();

    /// <summary>Runs each frame, which it is handed, in the driver's place: to time it, say.</summary>
    public Action<Action>? AroundFrame { get; set; }

    public IBackend Backend => app.Backend;

    public User User => Resolve<IUserService>().User;

    /// <summary>The state types on the route, bottom first.</summary>
    public Type[] Route => StateUtility.ToTypes(Resolve<StateManager>().CurrentRoute);

    public IState TopState => Resolve<StateManager>().CurrentRoute[^1];

    /// <summary>The texts of all active labels, covered or not.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. ShownLabels().Select(label => label.Text)];

    /// <summary>The texts of the active labels that do not fit their rectangles.</summary>
    public IReadOnlyList<string> OverflowingLabels =>
        [.. ShownLabels().Where(label => label.Overflows).Select(label => label.Text)];

    /// <summary>A first start, past the legal texts and the sign-in choice, at the moment that start-up has finished.</summary>
    public static GameDriver NewPlayer(TestMachine? machine = null) => Launched(machine, game => game.FinishStartUp());

    /// <summary>A player on the map who has been through the first-play tutorial.</summary>
    /// <param name="prepare">Changes the loaded record before anything has seen it.</param>
    /// <param name="level">The player has this level's experience, and the triggers and managers of the levels below it.</param>
    public static GameDriver AtMap(Action<User>? prepare = null, int level = 1, TestMachine? machine = null) =>
        Launched(machine, game =>
        {
            game.RunUntil(() => game.Resolve<IUserService>().GetUser() is not null);
            game.User.CompletedTriggers = [.. game.User.CompletedTriggers.Union(TutorialTriggers)];
            game.RaiseTo(level);
            prepare?.Invoke(game.User);
            game.Resolve<IUserService>().SaveUser().Forget();
            game.FinishStartUp();
        });

    /// <summary>Takes something from the running scene's container.</summary>
    public T Resolve<T>()
        where T : notnull
    {
        RunUntil(() => SceneContext.Instance is not null, limitSeconds: 1);
        return SceneContext.Instance!.Resolve<T>();
    }

    public void FinishStartUp() => RunUntil(() => TessarineInstaller.InitializationDone, limitSeconds: 10);

    /// <summary>Quits, lets time pass and launches the game again, without running a frame.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        app.Dispose();
        Machine.Clock.Advance(away);
        app = Launch();
    }

    /// <summary>Quits, lets time pass and runs the game again until start-up has finished.</summary>
    public void Restart(TimeSpan away = default)
    {
        Relaunch(away);
        FinishStartUp();
    }

    /// <summary>Minimises the window, lets time pass and restores it.</summary>
    public void Minimise(TimeSpan away)
    {
        app.SetFocus(false);
        Machine.Clock.Advance(away);
        app.TickInBackground();
        app.SetFocus(true);
        Step();
    }

    public void SetLanguage(string code)
    {
        Languages.Choose(Languages.All.Single(language => language.Code == code));
        Step();
    }

    /// <summary>Presses where an active object of that name is drawn. Throws when there is none, or it is covered.</summary>
    public void Tap(string name)
    {
        for (var end = Time.Now + TAP_PATIENCE_SECONDS; Time.Now < end; Step())
        {
            if (TryTap(name))
            {
                return;
            }
        }

        var obstacle = FindAll(name).FirstOrDefault() is { } covered
            ? $"a press there goes to '{Runtime.PointerRouter.AreaAt(PointOf(covered))?.SceneObject.Name}'"
            : "it is not on the screen";
        throw new InvalidOperationException($"Cannot tap '{name}': {obstacle}. Errors:\n{string.Join('\n', Errors)}");
    }

    /// <summary>Taps an object of that name if one can be pressed right now.</summary>
    public bool TryTap(string name)
    {
        var target = FindAll(name).FirstOrDefault(TakesPress);
        if (target is not null)
        {
            Tap(PointOf(target));
        }

        return target is not null;
    }

    /// <summary>The active objects with that name or guide element id.</summary>
    public static IEnumerable<SceneObject> FindAll(string name) => SceneManager.MainScene.Roots
        .SelectMany(ActiveTree)
        .Where(candidate => candidate.Name == name || candidate.GetComponent<NarrativeGuideElement>()?.Id == name);

    /// <summary>Where the middle of an object is on the screen.</summary>
    public static Vector2 PointOf(EngineObject target)
    {
        var middle = target.Transform.WorldRect.Center;
        return target.GetComponentInParent<Canvas>() is null ? Camera.Main!.WorldToScreenPoint(middle) : middle;
    }

    /// <summary>Whether a press on the middle of an object would reach it, and be taken: a page only once it can be read.</summary>
    public bool TakesPress(SceneObject target) => Runtime.PointerRouter.AreaAt(PointOf(target)) is { } area
        && (IsWithin(area.SceneObject, target) || area == target.GetComponentInParent<PointerArea>())
        && area is not PageTurnButton { IsReadable: false };

    public override void Step(float seconds = FRAME)
    {
        Machine.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.WaitForBackgroundWork();
        Backend.WaitUntilIdle();
        if (AroundFrame is null)
        {
            app.Step(seconds);
        }
        else
        {
            AroundFrame(FrameOf(seconds));
        }
    }

    protected override void Dispose(bool disposing)
    {
        app.Dispose();
        base.Dispose(disposing);
    }

    private static GameDriver Launched(TestMachine? machine, Action<GameDriver> play)
    {
        var game = new GameDriver(machine);
        try
        {
            StoredSettings.SetInt(ShowLegalLoadingStep.LEGAL_ACCEPTED_SETTINGS_KEY, 1);
            StoredSettings.SetInt(AuthenticationLoadingStep.AUTHENTICATION_METHOD_SETTINGS_KEY, game.Machine.IsGuest ? 0 : 1);
            play(game);
            return game;
        }
        catch
        {
            // A run left behind would fail every later test on this thread.
            game.Dispose();
            throw;
        }
    }

    private static IEnumerable<SceneObject> ActiveTree(SceneObject root) =>
        root.IsActive ? root.Children.SelectMany(ActiveTree).Prepend(root) : [];

    private static bool IsWithin(SceneObject? inner, SceneObject outer) =>
        inner is not null && (inner == outer || IsWithin(inner.Parent, outer));

    private static EmbeddedBackendOptions WithQuickHashes(EmbeddedBackendOptions options) =>
        options with { PasswordHashIterations = 1 };

    private TessarineApp Launch()
    {
        var launched = new TessarineApp(Machine.CreateHost(), Machine.HashesQuickly ? WithQuickHashes : null);
        Adopt(launched.Runtime);
        return launched;
    }

    private Action FrameOf(float seconds) => () => app.Step(seconds);

    private IEnumerable<Label> ShownLabels()
    {
        RunUntil(() => SceneContext.Instance is not null, limitSeconds: 1);
        Layout.Flush();
        return SceneManager.FindAll<Label>().Where(label => label.IsLive && label.Text.Length > 0);
    }

    private void RaiseTo(int level)
    {
        var passed = Resolve<ISharedService>().GetSharedLevels().Levels[..(level - 1)];
        var triggers = passed.SelectMany(entry => entry.Triggers).ToList();
        var managers = triggers
            .Where(trigger => trigger.StartsWith(MANAGER_UNLOCK_PREFIX, StringComparison.Ordinal))
            .Select(trigger => new UserManager { SharedManagerId = trigger[MANAGER_UNLOCK_PREFIX.Length..] });

        CurrencyUtility.SetCurrencyAmountToCurrencyArray(
            User.Currencies, CurrencyUtility.XP_CURRENCY_ID, passed.Sum(entry => (long)entry.XpToNextLevel));
        User.CompletedTriggers = [.. User.CompletedTriggers.Union(triggers)];
        User.UserManagers = [.. User.UserManagers, .. managers];
    }
}
