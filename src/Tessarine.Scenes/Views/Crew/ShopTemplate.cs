/*
 * Builds the hiring dialog, whose list holds a sold-out page and takes the cards that
 * ManagerShopViewComponent makes from the Card template. The component also gets an animator, and
 * its HIRED_TRIGGER sets off the confetti. Both the component and the animator are attached to the
 * view, while the confetti is handed to the modal beside the dialog and not inside it.
 */
using Game.View;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Views.Crew;

/// <summary>The specialists for hire, one to a row.</summary>
internal static class ShopTemplate
{
    /// <summary>
    /// Shared by the buy button and the locked column, so the text beside them keeps its width
    /// whichever of the two is shown.
    /// </summary>
    private const float OFFER_WIDTH = 116;

    public static ShopView Build()
    {
        // The page is a child of the same list that receives the cards, so it takes up room there
        // unless it is hidden.
        var soldOut = Modals.Page(Ui.Icon("crew", 64), Ui.Text("UI/TEXT_SOLD_OUT", Lettering.Body).Wide(Sizing.Fill));
        var list = Ui.Column(8, soldOut).Wide(Sizing.Fill);
        var confetti = Effects.Confetti();
        // The animator must know the trigger's exact name, hence the component's own constant.
        var animator = new Animator().OnTrigger(ManagerShopViewComponent.HIRED_TRIGGER, Tween.Call(confetti.Play));
        var cards = new ManagerShopViewComponent
        {
            ManagerElementTemplate = new(Card),
            ManagerElementParent = list.SceneObject,
            SoldOut = soldOut.SceneObject,
            Animator = animator,
        };

        var close = Buttons.Close().Popping();
        return new ShopView().With(cards, animator).Modal(
            close.OnClick,
            Modals.Dialog(
                Ui.Text("UI/HEADER_SHOP", Lettering.Title), Theme.Pink, close, CrewLook.Heading("UI/TEXT_SHOP_HINT"), list)
                .At(0, -12),
            confetti);
    }

    private static ShopManagerElement Card()
    {
        var portrait = CrewLook.Portrait(116, 96, emblemSize: 24);
        var name = Ui.Label(Lettering.Dark(20).Aligned(Anchor.Left)).Wide(Sizing.Fill).High(26);
        var effect = Ui.Label(Lettering.Prose(16, Palette.Slate).Aligned(Anchor.Left)).Wide(Sizing.Fill);
        var cost = Ui.Label(Lettering.Button);
        var buy = Buttons.Square(Theme.Confirm, icon: null, Ui.Amount("gem", cost)).Named("Buy").Sized(OFFER_WIDTH, 60);
        var unlockedIn = Ui.Label(Lettering.Dark(14).Colored(Palette.Slate).Wrapping()).Wide(Sizing.Fill);
        var locked = Ui.Column(2, Ui.Icon("lock", 30), unlockedIn).Wide(OFFER_WIDTH);
        // Buy and locked both stand in the row; the element is meant to show one at a time through
        // Locked and Unlocked.
        var row = Ui.Row(10, portrait, Ui.Column(2, name, effect).Wide(Sizing.Fill), buy, locked).Stretched(7, 0, 10, 5);
        // HButton and Unlocked are the same button, once as a control and once as the object to
        // switch on and off.
        return new ShopManagerElement
        {
            NameText = name,
            EffectText = effect,
            CostText = cost,
            UnlockedInText = unlockedIn,
            Portrait = portrait,
            HButton = buy,
            Locked = locked.SceneObject,
            Unlocked = buy.SceneObject,
        }.With(new Image { Sprite = Theme.Card }).Containing(row).Wide(Sizing.Fill).High(115);
    }
}
