/*
 * Builds the dialogue view and hands it the labels, portrait, wait bar and page button that it
 * works with. The stage holds the moving scene and, listed after it, the stretched button whose
 * click calls SetNextPage. The dim lies outside the stage, so it stays apart from what is done to
 * the stage.
 */
using Game.Configuration;
using Game.View;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Views;

/// <summary>A dialogue: the narrator stands in a glow behind a sheet of paper, and a click anywhere goes on.</summary>
internal static class NarrativeTemplate
{
    public static NarrativeView Build()
    {
        var portrait = Ui.Slot(300, 340);
        var name = Ui.Label(Lettering.Outlined(21)).Named("Narrator");
        var page = Ui.Label(Lettering.Prose(23, Palette.Ink).Aligned(Anchor.Left)).Named("Page");
        var arrow = Ui.Icon("play", 20).Playing(self => Tween.Loop(Tween.Bob(self, new Vector2(5, 0), 0.8f)));
        arrow.Color = Palette.Stop;
        var hint = Ui.Row(8, Ui.Text("HUD/CLICK_TO_CONTINUE", Lettering.Dark(15).Colored(Palette.Slate)), arrow);
        // On the paper of 504 by 232 these insets leave a strip 448 wide and 10 high, below the
        // page text.
        var wait = Controls.Fill(Palette.Slate).Stretched(28, 196, 28, 26);
        var stage = Ui.Layer();
        var next = new PageTurnButton { TakesRapidClicks = true }.Sounding(AudioType.ButtonClickOk).Named("NextPage").Stretched();
        var view = new NarrativeView
        {
            Stage = stage,
            NarratorImage = portrait,
            NarratorNameText = name,
            NarrativeText = page,
            SkipObjects = [hint.SceneObject],
            PageTurner = next,
            FillImage = wait,
        };

        var paper = Ui.Box(
            Theme.Paper,
            page.Stretched(28, 34, 24, 50),
            hint.Pinned(Anchor.BottomRight, -28, 24),
            wait,
            Modals.Ribbon(name, Theme.Danger).Pinned(Anchor.TopRight, -20, 30).Sized(210, 54));
        // The scene jumps 40 down and slides back in 0.2 seconds; the page button is not in it and
        // stays put. The portrait's foot at 254 lies just under the paper's top edge at 26 + 232 =
        // 258.
        var scene = Ui.Layer(
                Ui.Picture("map/glow").Sized(480, 480).Pinned(Anchor.BottomLeft, -62, 180),
                portrait.Pinned(Anchor.BottomLeft, 26, 254),
                paper.Pinned(Anchor.Bottom, 0, 26).Sized(504, 232))
            .Playing(self => Tween.Sequence(Tween.Move(self, new Vector2(0, -40)), Tween.Move(self, default, 0.2f)));
        next.Clicked += view.SetNextPage;

        // The dim does not fade in: most dialogues take over from a guide that had the screen dimmed already.
        return view.Stretched().Containing(Ui.Box(Theme.Dim).With(new PointerArea()).Stretched(), stage.Containing(scene, next));
    }
}
