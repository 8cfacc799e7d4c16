/*
 * Builds the crew sheet, a heading above a scrolling grid that starts out empty. The grid goes to
 * ManagerCollectionViewComponent as the parent for its elements, together with Card as the
 * template that makes them. Each card carries a locked and an unlocked panel over the same area,
 * and the ManagerElement holds references to both and to the labels inside them.
 */
using Game.View;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Views.Crew;

/// <summary>The crew: a scrolling grid of cards.</summary>
internal static class ManagerCollectionTemplate
{
    /// <summary>
    /// Three columns with gaps of 9 take 3 * 148 + 2 * 9 = 462 across, so a wider card needs a
    /// wider sheet or fewer columns.
    /// </summary>
    private static readonly Vector2 CardSize = new(148, 214);

    public static ManagerCollectionView Build()
    {
        var grid = new GridLayout { Columns = 3, CellSize = CardSize, Spacing = 9 }.Aligned(Anchor.TopLeft).Padded(1, 0);
        // Card is passed as a method and not called here, so the template can build a card with
        // its own labels and button.
        var cards = new ManagerCollectionViewComponent
        {
            ManagerElementTemplate = new(Card),
            ManagerElementParent = grid.SceneObject,
        };
        var close = Buttons.Close().Popping();
        return new ManagerCollectionView().FullScreen(
            close.OnClick,
            Modals.Sheet(
                Ui.Text("UI/HEADER_CREW", Lettering.Title),
                Theme.Info,
                close,
                CrewLook.Heading("UI/TEXT_CREW_HINT"),
                Controls.Scroll(grid).With(cards).Wide(Sizing.Fill).High(Sizing.Fill)));
    }

    private static ManagerElement Card()
    {
        // Heights are fitted by hand to the 214 of the card: the portrait ends 74 above the
        // bottom, the name fills 50 to 72 and the level plate 13 to 47.
        var portrait = CrewLook.Portrait(CardSize.X - 12, 134, emblemSize: 28).Pinned(Anchor.Top, 0, -6);
        var name = Ui.Label(Lettering.Dark(16)).Pinned(Anchor.Bottom, 0, 50).Sized(CardSize.X - 12, 22);
        var level = Ui.Label(Lettering.Outlined(16));
        var arrow = Ui.Icon("task_upgrade", 24).Playing(self => Tween.Loop(Tween.Bob(self, new Vector2(0, 3), 0.8f)));
        var plate = Ui.Row(4, Ui.Text("UI_TEXT_LEVEL", Lettering.Outlined(16)), level, arrow).On(Theme.Outlined(Palette.Sky, 16));
        // The button stretches over the card, though only the plate is drawn as its face.
        var open = new Button().Squeezing(plate.Sized(CardSize.X - 22, 34).Pinned(Anchor.Bottom, 0, 13)).Stretched();
        var unlockedIn = Ui.Label(Lettering.Dark(14).Colored(Palette.Slate).Wrapping() with { LineHeight = 1.1f });
        var locked = Ui.Layer(Ui.Icon("lock", 44).At(0, 24), unlockedIn.Pinned(Anchor.Bottom, 0, 11).Sized(CardSize.X - 16, 38));
        var card = new ManagerElement
        {
            LockedPanel = locked,
            UnlockedPanel = open.SceneObject,
            UpgradeSymbol = arrow.SceneObject,
            UnlockedInText = unlockedIn,
            NameText = name,
            LevelText = level,
            Portrait = portrait,
        };

        // The click is connected only now, because it needs the finished card, which itself refers
        // to the button. Portrait and name stay outside both panels, so switching panels leaves
        // them in place.
        return card.With(new Image { Sprite = Theme.Card })
            .Containing(portrait, name, locked, open.Running(card.OpenManagerUpgrade));
    }
}
