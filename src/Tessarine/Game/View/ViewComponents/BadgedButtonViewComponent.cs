/*
 * Keeps a button's badge in step with the user, on top of the lock that the base class handles. A
 * subclass answers HasSomethingToDo, and RefreshBadge passes the answer to the button on Enable
 * and on each user change until Disable. The subclass's own services must be injected before
 * Enable, which already asks the question.
 */
using Game.Services.UserService;
using Game.Signals;
using Game.View.ViewWidgets;
using Tessarine.Models;

namespace Game.View.ViewComponents;

/// <summary>A button that is locked until a trigger, and wears a badge while there is something to do behind it.</summary>
public abstract class BadgedButtonViewComponent(string trigger) : TriggerLockViewComponent(trigger)
{
    private IUserService userService = null!;
    private OnUserChangedSignal onUserChangedSignal = null!;

    public required HButtonSquare HButtonSquare { get; init; }

    public void Inject(IUserService userService, OnUserChangedSignal onUserChangedSignal)
    {
        this.userService = userService;
        this.onUserChangedSignal = onUserChangedSignal;
    }

    public override void Enable()
    {
        base.Enable();
        onUserChangedSignal.Event += RefreshBadge;
        // The signal reports only later changes, so the badge is first set from the current user.
        RefreshBadge(userService.User);
    }

    public override void Disable()
    {
        base.Disable();
        onUserChangedSignal.Event -= RefreshBadge;
    }

    protected abstract bool HasSomethingToDo(User user);

    private void RefreshBadge(User user) => HButtonSquare.ShowBadge(HasSomethingToDo(user));
}
