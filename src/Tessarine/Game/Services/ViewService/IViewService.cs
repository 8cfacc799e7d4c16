namespace Game.Services.ViewService;

/// <summary>Shows and hides the view of a state type. A type without a view is ignored.</summary>
public interface IViewService
{
    void EnableView(Type type);

    void DisableView(Type type);
}
