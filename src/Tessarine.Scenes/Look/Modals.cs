namespace Tessarine.Scenes.Look;

/// <summary>The frames that screens stand in: a titled panel over the dimmed game, or over open sea.</summary>
internal static class Modals
{
    public const float DIALOG_WIDTH = 476;

    /// <summary>The width of what stands in a <see cref="Sheet"/>.</summary>
    public const float SHEET_CONTENT_WIDTH = 476;

    /// <summary>Makes a view cover the screen with a dim that takes every press its content does not.</summary>
    public static T Modal<T>(this T view, Action? onPressOutside, params IEnumerable<EngineObject> content)
        where T : EngineObject => view.Stretched().Containing([Behind(Theme.Dim, onPressOutside), .. content]);

    /// <summary>As <see cref="Modal"/>, on open sea: for content so large that only scraps of the HUD would show.</summary>
    public static T FullScreen<T>(this T view, Action? onPressOutside, params IEnumerable<EngineObject> content)
        where T : EngineObject =>
        view.Stretched().Containing([Behind(Theme.Flat(Palette.SeaTop), onPressOutside), Ui.Waves(), .. content]);

    /// <summary>A centred panel as tall as its content, which stands in a column.</summary>
    public static ColumnLayout Dialog(Label title, BoxSprite ribbon, Button? close, params IEnumerable<EngineObject> content) =>
        Ui.Column(14, [Ui.Node().High(12), .. content, .. Header(title, ribbon, close), Ui.Node()])
            .Padded(20, 16)
            .Wide(DIALOG_WIDTH)
            .On(Theme.Panel)
            .With(new PointerArea())
            .PoppingIn();

    /// <summary>A panel that nearly fills the screen. Its content stands in a column 476 wide and 796 high.</summary>
    public static ColumnLayout Sheet(Label title, BoxSprite ribbon, Button close, params IEnumerable<EngineObject> content) =>
        Ui.Column(14, [Ui.Node().High(22), .. content, .. Header(title, ribbon, close), Ui.Node()])
            .Padded(18, 14)
            .Sized(512, 874)
            .At(0, -15)
            .On(Theme.Panel)
            .With(new PointerArea())
            .PoppingIn(from: 0.93f);

    /// <summary>A sheet of paper across a panel, with its content in a column.</summary>
    public static ColumnLayout Page(params IEnumerable<EngineObject> content) =>
        Ui.Column(16, content).Padded(22, 24).Wide(Sizing.Fill).On(Theme.Card);

    /// <summary>A glossy plate with a heading on it.</summary>
    public static Image Ribbon(Label title, BoxSprite skin) => Ui.Box(skin, title.Stretched(14, 2, 14, Theme.LIP + 2));

    private static Image Behind(BoxSprite cover, Action? onPress) =>
        Ui.Box(cover).With(new Button { ShowsHand = false, Clicked = onPress }).Named("Outside").Stretched()
            .Playing(self => Tween.Sequence(Tween.Fade(self, 0.3f), Tween.Fade(self, 1, 0.15f)));

    private static IEnumerable<EngineObject> Header(Label title, BoxSprite ribbon, Button? close)
    {
        yield return Ribbon(title, ribbon).Pinned(Anchor.Top, 0, 30).Sized(340, 62);
        if (close is not null)
        {
            yield return close.Pinned(Anchor.TopRight, -8, 20);
        }
    }
}
