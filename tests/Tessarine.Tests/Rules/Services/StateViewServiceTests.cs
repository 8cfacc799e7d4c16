/*
 * Checks that StateViewService shows the views that match the current route, and that one failing
 * ticker does not stop the others. The constructor installs the service, two view templates, a
 * ScreenQueue and a ticker that throws into a SceneContext. Tests then change the route and read
 * the active children of the parent object, while the component inside the Game view records its
 * calls in a shared list.
 */
using Autofac;
using Game.Composition;
using Game.DataHandler;
using Game.RoutedStates.States;
using Game.Services.TimeService;
using Game.Services.ViewService;
using Game.View;
using Game.View.ViewComponents;
using Halvix.Engine;
using Halvix.Engine.UI;
using Halvix.RoutedStates;
using Microsoft.Extensions.Time.Testing;
using Tessarine.Driver;

namespace Tessarine.Tests.Rules.Services;

public sealed class StateViewServiceTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly SceneObject parent = HeadlessEngine.Add(new SceneObject("Views"));
    private readonly List<string> calls = [];
    private readonly SceneContext context = HeadlessEngine.Add(new SceneContext());
    private readonly StateManager states;

    public StateViewServiceTests()
    {
        states = new StateManager(context);
        var bindings = new Bindings();
        bindings.Instance(states);
        bindings.Instance(calls);
        // Popup is listed before Game, yet the tests expect Game first, so the order on screen
        // does not come from this list.
        bindings.Instance<IReadOnlyList<Template<BaseView>>>(
        [
            new(() => new NamedView(typeof(PopupState)).Named("Popup")),
            new(() => new NamedView(typeof(GameState)).Named("Game").Containing(new Area().Hidden())),
        ]);
        bindings.Shared(container => new BaseView.Factory(container.Resolve<Injector>(), parent));
        // No test resolves this service, so it has to be created by the installation itself to
        // follow the route.
        bindings.Eager<StateViewService>();
        bindings.Shared<FaultyTicker>();
        bindings.Instance<IDateTimeService>(new SystemDateTimeService(new FakeTimeProvider()));
        bindings.Shared<ScreenQueue>();
        context.Install(bindings);
        // The component inside the Game view reports this value when it is enabled.
        DataHandler<string>.SetData("input");
    }

    /// <summary>
    /// Evaluated anew on each read, in child order, so a later name lies above an earlier one.
    /// </summary>
    private IEnumerable<string> Shown => parent.Children.Where(view => view.IsActive).Select(view => view.Name);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_view_is_shown_above_the_others_while_any_state_of_its_type_is_on_the_route()
    {
        Assert.Empty(Shown);
        states.SetRoute(typeof(GameState), typeof(PopupState), typeof(PopupState)).Forget();
        // One of two popup states leaves the route, but the view has to stay as long as the other
        // remains.
        states.SetRoute(typeof(GameState), typeof(PopupState)).Forget();
        Assert.Equal(["Game", "Popup"], Shown);

        // No template exists for the shop, so no view is left showing.
        states.SetRoute(typeof(ShopState)).Forget();
        Assert.Empty(Shown);
        // One pair of calls proves that the Game view was not enabled again by the second route
        // change.
        Assert.Equal(["enabled with input", "disabled"], calls);
    }

    [Fact]
    public void A_tick_that_throws_is_logged_and_holds_up_no_other()
    {
        states.SetRoute(typeof(PopupState)).Forget();
        // A popup is already open, so this one waits and can open only through a tick after the
        // route is cut.
        context.Resolve<ScreenQueue>().Open<PopupState, string>("queued");
        states.SetRoute(Routes.GameState).Forget();
        engine.Step();

        Assert.Equal(["Game", "Popup"], Shown);
        Assert.Single(engine.Errors);
    }

    /// <summary>
    /// Takes its state type from outside, so one class can stand for both views.
    /// </summary>
    private sealed class NamedView(Type stateType) : BaseViewWithData<string>
    {
        public override Type StateType => stateType;
    }

    private sealed class Area : ViewComponent<string>
    {
        private List<string> calls = null!;

        /// <summary>
        /// Receives the list bound in the test's constructor. It has to run before Enable or
        /// Disable, which both write to the list.
        /// </summary>
        public void Inject(List<string> calls) => this.calls = calls;

        public override void Enable() => calls.Add($"enabled with {Data}");

        public override void Disable() => calls.Add("disabled");
    }

    private sealed class FaultyTicker : ITickable
    {
        public void Tick() => throw new InvalidOperationException();
    }
}
