/*
 * Builds a card for each purchasable manager that is not yet unlocked, then keeps the cards and
 * the sold-out note current while the component is enabled. Enable makes the cards before it
 * refreshes them and subscribes; from then on an unlocked manager or a change in hard currency
 * leads back to Refresh. Cards stay in the list once made, and whether one still counts is read
 * from its scene object's active state.
 */
using Game.Composition;
using Game.Services.ManagerService;
using Game.Services.SharedService;
using Game.Signals;
using Game.Utility;
using Game.View.ViewWidgets;
using Halvix.Engine;
using Halvix.Engine.Motion;
using Tessarine.Models;
using Tessarine.Models.Managers;

namespace Game.View.ViewComponents;

/// <summary>Keeps a card for every manager who can still be bought.</summary>
public sealed class ManagerShopViewComponent : ViewComponent
{
    public const string HIRED_TRIGGER = "Hired";

    private readonly List<ShopManagerElement> elements = [];
    private Injector injector = null!;
    private ISharedService sharedService = null!;
    private ManagerService managerService = null!;
    private OnManagerUnlockedSignal onManagerUnlockedSignal = null!;
    private OnCurrencyAddedSignal onCurrencyAddedSignal = null!;

    public required Template<ShopManagerElement> ManagerElementTemplate { get; init; }

    public required SceneObject ManagerElementParent { get; init; }

    /// <summary>Shown when no card is left.</summary>
    public required SceneObject SoldOut { get; init; }

    public required Animator Animator { get; init; }

    public void Inject(
        Injector injector,
        ISharedService sharedService,
        ManagerService managerService,
        OnManagerUnlockedSignal onManagerUnlockedSignal,
        OnCurrencyAddedSignal onCurrencyAddedSignal)
    {
        this.injector = injector;
        this.sharedService = sharedService;
        this.managerService = managerService;
        this.onManagerUnlockedSignal = onManagerUnlockedSignal;
        this.onCurrencyAddedSignal = onCurrencyAddedSignal;
    }

    public override void Enable()
    {
        Initialize();
        Refresh();
        onManagerUnlockedSignal.Event += OnManagerUnlocked;
        onCurrencyAddedSignal.Event += OnCurrencyAdded;
    }

    public override void Disable()
    {
        onManagerUnlockedSignal.Event -= OnManagerUnlocked;
        onCurrencyAddedSignal.Event -= OnCurrencyAdded;
    }

    public void Refresh()
    {
        // The cards must refresh first, since the sold-out check reads the active state they are
        // left in. With an empty list Exists returns false, so the note is shown.
        elements.ForEach(card => card.Refresh());
        SoldOut.SetActive(!elements.Exists(card => card.SceneObject.IsActive));
    }

    public void OnManagerUnlocked(SharedManager manager)
    {
        Refresh();
        // An unlocked manager that is not purchasable still refreshes the cards, but does not set
        // off the animation.
        if (manager.IsPurchasable)
        {
            Animator.SetTrigger(HIRED_TRIGGER);
        }
    }

    public void OnCurrencyAdded(Currency currency)
    {
        if (currency.Id == CurrencyUtility.HARD_CURRENCY_ID)
        {
            Refresh();
        }
    }

    private void Initialize()
    {
        // Cards are built once and reused each time the component is enabled again; without this
        // check a second Enable would add duplicates. If no manager qualified, the list is still
        // empty and the next Enable searches again.
        if (elements.Count > 0)
        {
            return;
        }

        foreach (var manager in sharedService.GetSharedManagers().Managers)
        {
            if (manager.IsPurchasable && !managerService.IsManagerUnlocked(manager))
            {
                var card = injector.Instantiate(ManagerElementTemplate, ManagerElementParent);
                card.Initialize(manager);
                elements.Add(card);
            }
        }
    }
}
