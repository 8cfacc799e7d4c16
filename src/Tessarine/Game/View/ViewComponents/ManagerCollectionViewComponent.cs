/*
 * Creates one card per shared manager the first time it is enabled and keeps the cards for later.
 * Each Enable and each level-up then runs Refresh, which moves the unlocked cards to the front and
 * has every card redraw itself.
 */
using Game.Composition;
using Game.Services.ManagerService;
using Game.Services.SharedService;
using Game.Signals;
using Game.View.ViewWidgets;
using Halvix.Engine;

namespace Game.View.ViewComponents;

/// <summary>Keeps a card for every manager, those the player owns first.</summary>
public sealed class ManagerCollectionViewComponent : ViewComponent
{
    private readonly List<ManagerElement> managerElements = [];
    private Injector injector = null!;
    private ISharedService sharedService = null!;
    private ManagerService managerService = null!;
    private OnLevelUpSignal onLevelUpSignal = null!;

    public required Template<ManagerElement> ManagerElementTemplate { get; init; }

    public required SceneObject ManagerElementParent { get; init; }

    public void Inject(
        Injector injector, ISharedService sharedService, ManagerService managerService, OnLevelUpSignal onLevelUpSignal)
    {
        this.injector = injector;
        this.sharedService = sharedService;
        this.managerService = managerService;
        this.onLevelUpSignal = onLevelUpSignal;
    }

    public override void Enable()
    {
        InitializeCards();
        Refresh();
        onLevelUpSignal.Event += Refresh;
    }

    public override void Disable() => onLevelUpSignal.Event -= Refresh;

    private void InitializeCards()
    {
        // Cards from an earlier Enable are still in place, so building again would double them.
        if (managerElements.Count > 0)
        {
            return;
        }

        foreach (var manager in sharedService.GetSharedManagers().Managers)
        {
            var card = injector.Instantiate(ManagerElementTemplate, ManagerElementParent);
            // The card needs its manager before Refresh, which reads SharedManager to place it.
            card.SetData(manager);
            managerElements.Add(card);
        }
    }

    /// <summary>
    /// Walks the cards in the order they were created, so the unlocked ones keep that order among
    /// themselves. With A, B, C and D created and B and D unlocked, B goes to 0 and D to 1, giving
    /// B, D, A, C.
    /// </summary>
    private void Refresh()
    {
        var position = 0;
        foreach (var card in managerElements)
        {
            if (managerService.IsManagerUnlocked(card.SharedManager))
            {
                card.SceneObject.SetSiblingIndex(position++);
            }

            card.Refresh();
        }
    }
}
