/*
 * Hands the user service and the change signal to the currency counters when the view is enabled.
 * Both fields are null until Inject runs, so it has to come before the first enabling.
 */
using Game.RoutedStates.States;
using Game.Services.UserService;
using Game.Signals;
using Game.View.ViewComponents;

namespace Game.View;

/// <summary>The counters, tasks and buttons that frame the map.</summary>
public sealed class GameView : BaseView
{
    private IUserService userService = null!;
    private OnUserChangedSignal onUserChangedSignal = null!;

    public required CurrencyAnimationController CurrencyAnimationController { get; init; }

    public override Type StateType => typeof(GameState);

    public void Inject(IUserService userService, OnUserChangedSignal onUserChangedSignal)
    {
        this.userService = userService;
        this.onUserChangedSignal = onUserChangedSignal;
    }

    /// <summary>
    /// Repeats are harmless, because Initialize ignores later calls.
    /// </summary>
    protected override void OnViewEnabled() => CurrencyAnimationController.Initialize(userService, onUserChangedSignal);
}
