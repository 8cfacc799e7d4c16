/*
 * Builds the start screen from back to front, with the backdrop first and the texts last. The view
 * is given only the player id label; the logo and the loading bar move through components of their
 * own.
 */
using Game.View;
using Game.View.ViewComponents;

namespace Tessarine.Scenes.Views;

/// <summary>The start screen: the harbour, the logo and an endless loading bar.</summary>
internal static class StartupTemplate
{
    public static StartupView Build()
    {
        var playerId = Ui.Label(Lettering.Outlined(14));
        return new StartupView { PlayerIdText = playerId }.Stretched().With(new PointerArea()).Containing(
            Ui.Box(Theme.Flat(Palette.SeaTop)).Stretched(),
            Ui.Picture("start/background"),
            Ui.Picture("start/logo").Pinned(Anchor.Top, 0, -80).With(new Floater { Speed = 1.6f, Height = 5 }),
            Ui.Text("UI/TEXT_TAGLINE", Lettering.Outlined(21)).Pinned(Anchor.Bottom, 0, 122).Sized(500, 30),
            LoadingBar().Pinned(Anchor.Bottom, 0, 80),
            playerId.Pinned(Anchor.Bottom, 0, 28));
    }

    /// <summary>
    /// The lane is inset by 4 in a bar 26 high, which leaves 18: the runner's height, and twice the
    /// mask's radius of 9. The mask cuts the runner off at the rounded ends, so change these
    /// numbers together.
    /// </summary>
    private static Image LoadingBar()
    {
        var runner = Ui.Box(Theme.Pill(Palette.Xp)).Sized(110, 18);
        var lane = Ui.Node(runner).With(new Mask { Radius = 9 }).Stretched(4);
        return Controls.Bar(26, lane).Wide(320)
            .With(new InfiniteLoader { Container = lane.Transform, Loader = runner.Transform, Speed = 0.7f });
    }
}
