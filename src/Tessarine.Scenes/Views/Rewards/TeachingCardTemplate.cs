/*
 * Builds the teaching card as a column of paper with a progress bar, a reminder and a close button
 * placed under it. The view receives the empty labels and picture slot to fill, the progress fill,
 * and two faders through which it can bring in the reminder and the button.
 */
using Game.View;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Views.Rewards;

/// <summary>A lesson on white paper, with a reminder and the way out appearing below it as time passes.</summary>
internal static class TeachingCardTemplate
{
    private const float PICTURE_WIDTH = 448;
    /// <summary>
    /// Keeps a 440 by 250 shape at the chosen width: 448 * 250 / 440 is about 254.5. The width is a
    /// float, so nothing is cut off by integer division.
    /// </summary>
    private const float PICTURE_HEIGHT = PICTURE_WIDTH * 250 / 440;

    public static RewardedTeachingCardView Build()
    {
        var picture = Ui.Slot(PICTURE_WIDTH, PICTURE_HEIGHT);
        var kind = Ui.Label(Lettering.Dark(22));
        var kindPlate = Modals.Ribbon(kind, Theme.Thick(Color.White, Color.Hex(0xA8A8B8)))
            .Pinned(Anchor.Top, 0, 28).Sized(190, 54);
        var header = Ui.Label(Lettering.Dark(29)).Wide(Sizing.Fill).High(40);
        var content = Ui.Label(Lettering.Prose(24, Palette.Ink).Aligned(Anchor.TopLeft))
            .Wide(PICTURE_WIDTH - 12).High(Sizing.Fill);
        var progress = Controls.Fill(Palette.Xp);
        // This is the fader only; it takes effect on the row because it is attached to the result
        // of Reminder() below. The view must be given this same instance.
        var reminder = new GroupFader { Speed = 2 };
        var close = Buttons.Wide(Theme.Confirm, Ui.Icon("check", 30), Ui.Text("UI/BUTTON_GOT_IT", Lettering.Button))
            .Named("Close");
        var closeFader = new GroupFader { Speed = 4 };
        var view = new RewardedTeachingCardView
        {
            TypeWriterSpeed = 0.03f,
            HeaderText = header,
            ContentText = content,
            ProgressFillImage = progress,
            CloseButtonFader = closeFader,
            InfoBarFader = reminder,
            Image = picture,
            AboutImage = kindPlate,
            AboutText = kind,
        };

        var paper = Ui.Column(14, Framed(picture), header, content, kindPlate)
            .Padded(22, 34)
            .On(Theme.Slab(Color.White, Color.Hex(0xC5C1E0), radius: 28, lip: 9, outline: 4));
        // The offsets count upwards and are set by hand: paper 632 high around 96 ends at -220,
        // and the bar, 24 high around -248, begins at -236. Changing one height means moving what
        // lies below it.
        return view.Stretched().With(new PointerArea()).Containing(
            Ui.Box(Theme.Flat(Palette.SeaTop), Ui.Waves()).Stretched(),
            paper.Sized(500, 632).At(0, 96).PoppingIn(from: 0.93f),
            Controls.Bar(24, progress).Wide(484).At(0, -248),
            Reminder().With(reminder).At(0, -312),
            close.With(closeFader).Running(view.Close).Wide(300).At(0, -406));
    }

    /// <summary>
    /// The box is larger than the picture by the outline on each side and the picture is inset by
    /// that same outline, so the picture keeps its full size inside the frame.
    /// </summary>
    private static Image Framed(Image picture) =>
        Ui.Box(Theme.Outlined(Palette.Lavender, 20), Ui.Node(picture).With(new Mask { Radius = 17 }).Stretched(Theme.OUTLINE))
            .Sized(PICTURE_WIDTH + (Theme.OUTLINE * 2), PICTURE_HEIGHT + (Theme.OUTLINE * 2));

    private static RowLayout Reminder() =>
        Ui.Row(
            12,
            Ui.Icon("shield", 46),
            Ui.Text("UI/TEXT_CARD_REMINDER", Lettering.Prose(18, Color.White).Aligned(Anchor.Left)).Wide(Sizing.Fill))
            .Padded(16, 0)
            .Sized(484, 78)
            .On(Theme.Outlined(Palette.Panel, 20));
}
