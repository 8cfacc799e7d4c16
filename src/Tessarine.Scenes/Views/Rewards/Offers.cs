namespace Tessarine.Scenes.Views.Rewards;

/// <summary>What the screens that trade a lesson for a reward have in common.</summary>
internal static class Offers
{
    /// <summary>A lit stage with a picture at the left and the reward beside it.</summary>
    public static Image Showcase(EngineObject picture, string currencyIcon, Label amount) =>
        Ui.Box(
                Theme.Outlined(Palette.SeaTop, 20, Palette.SeaBottom),
                Ui.Picture("map/glow").Sized(190, 190).At(-112, 0),
                picture,
                Ui.Column(4, Ui.Icon(currencyIcon, 72).Playing(Bobbing), amount).Wide(190).At(108, 0))
            .Wide(Sizing.Fill)
            .High(200);

    public static Label Amount() => Ui.Label(Lettering.Outlined(44).Colored(Palette.Coin));

    public static Image Portrait(string name) =>
        Ui.Picture($"portraits/{name}").Sized(168, 190).Pinned(Anchor.BottomLeft, 22, Theme.OUTLINE);

    /// <summary>A button that opens a teaching card.</summary>
    public static Button LessonButton(Label caption) => Buttons.Wide(Theme.Confirm, Ui.Icon("card", 36), caption);

    public static ColumnLayout Page(Label text) => Modals.Page(text.Wide(Sizing.Fill));

    private static Tween Bobbing(EngineObject target) => Tween.Loop(Tween.Bob(target, new Vector2(0, 6), 1.6f));
}
