using Game.Composition;
using Game.View.ViewComponents;
using Halvix.Engine;
using Halvix.Engine.UI;

namespace Game.View;

/// <summary>
/// A screen. It is made once, hidden, and is shown for as long as its state is on the route. The engine's hooks of its
/// components first run when it is first shown.
/// </summary>
public abstract class BaseView : Component
{
    /// <summary>The routed state whose entry shows this view.</summary>
    public abstract Type StateType { get; }

    protected IReadOnlyList<ViewComponent> ViewComponents { get; private set; } = [];

    public void Enable()
    {
        SceneObject.SetActive(true);
        OnViewEnabled();
        foreach (var component in ViewComponents)
        {
            component.Enable();
        }
    }

    public void Disable()
    {
        SceneObject.SetActive(false);
        OnViewDisabled();
        foreach (var component in ViewComponents)
        {
            component.Disable();
        }
    }

    /// <summary>Runs once at start-up, after injection and before the player has been loaded.</summary>
    protected virtual void OnViewCreated() => ViewComponents = GetComponentsInChildren<ViewComponent>(includeInactive: true);

    protected virtual void OnViewEnabled()
    {
    }

    protected virtual void OnViewDisabled()
    {
    }

    /// <summary>Makes live, injected and hidden views under the parent that all views share.</summary>
    public sealed class Factory(Injector injector, SceneObject parent)
    {
        public BaseView Create(Template<BaseView> template)
        {
            var view = injector.Instantiate(new Template<BaseView>(() => template.Build().Hidden()), parent);
            view.OnViewCreated();
            return view;
        }
    }
}
