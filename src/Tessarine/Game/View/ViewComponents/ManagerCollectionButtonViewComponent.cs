/*
 * Supplies the badge test for the manager collection button; the base class decides when to run
 * it.
 */
using Game.Services.ManagerService;
using Game.Services.SharedService;
using Tessarine.Models;

namespace Game.View.ViewComponents;

/// <summary>The way to the crew; its badge says that a manager can be upgraded.</summary>
public sealed class ManagerCollectionButtonViewComponent() : BadgedButtonViewComponent(TRIGGER_ID)
{
    public const string TRIGGER_ID = "ManagerCollectionUnlock";

    private ISharedService sharedService = null!;
    private ManagerService managerService = null!;

    public void Inject(ISharedService sharedService, ManagerService managerService)
    {
        this.sharedService = sharedService;
        this.managerService = managerService;
    }

    /// <summary>
    /// One affordable upgrade is enough, and the search stops there; an empty list gives no badge.
    /// The user passed in is not read, as ManagerService judges each manager.
    /// </summary>
    protected override bool HasSomethingToDo(User user) =>
        Array.Exists(sharedService.GetSharedManagers().Managers, managerService.CanAffordToUpgrade);
}
