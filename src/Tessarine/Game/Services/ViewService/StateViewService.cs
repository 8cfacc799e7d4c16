/*
 * Turns entries to and exits from the route into shown and hidden screens, matching state to view
 * by runtime type. The constructor subscribes to the state manager, and Initialize builds the
 * views. A state entered before that finds no view and shows nothing.
 */
using Game.Composition;
using Game.View;
using Halvix.Engine;
using Halvix.RoutedStates;
using Halvix.RoutedStates.States;

namespace Game.Services.ViewService;

/// <summary>Keeps one view per state type, and shows it while its state is on the route.</summary>
public sealed class StateViewService : IViewService, IInitializable, IStateListener
{
    private readonly StateManager stateManager;
    private readonly BaseView.Factory viewFactory;
    private readonly IReadOnlyList<Template<BaseView>> templates;
    private readonly Dictionary<Type, BaseView> views = [];

    public StateViewService(StateManager stateManager, BaseView.Factory viewFactory, IReadOnlyList<Template<BaseView>> templates)
    {
        this.stateManager = stateManager;
        this.viewFactory = viewFactory;
        this.templates = templates;
        stateManager.AddListener(this);
    }

    public void Initialize()
    {
        foreach (var view in templates.Select(viewFactory.Create))
        {
            views[view.StateType] = view;
        }
    }

    public void EnableView(Type type)
    {
        if (views.TryGetValue(type, out var view))
        {
            // A view that is already shown is hidden first, so its components leave their
            // subscriptions before Enable makes them again.
            DisableView(type);

            // Raised first, so that a screen which opens while this one is being shown lands above it.
            view.SceneObject.SetAsLastSibling();
            view.Enable();
        }
    }

    public void DisableView(Type type)
    {
        if (views.TryGetValue(type, out var view) && view.SceneObject.IsActive)
        {
            view.Disable();
        }
    }

    public void OnStateEnter(IState state) => EnableView(state.GetType());

    public void OnStateExit(IState state)
    {
        // Two states of one type share a view, so it stays shown while another of them is on the
        // route. The leaving state itself is not counted.
        if (!stateManager.CurrentRoute.Any(other => other != state && other.GetType() == state.GetType()))
        {
            DisableView(state.GetType());
        }
    }
}
