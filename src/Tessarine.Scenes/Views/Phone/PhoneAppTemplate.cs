/*
 * Builds one page for each entry of PhoneApp.All, hidden at first, and puts them all in one
 * handset screen under a shared back button, balance and pay button. The view gets each page with
 * its app's id, so that it can tell them apart. A page stacks the app's coloured bar, its message
 * from ScamMessages and the sheet that explains the tells. CompleteButton makes a paying and a
 * refusing button under one face and leaves the choice between them to its component.
 */
using Game.Actions;
using Game.Configuration;
using Game.Utility;
using Game.View;
using Game.View.ViewComponents;

namespace Tessarine.Scenes.Views.Phone;

/// <summary>An open app of the company phone: a scam message, its tells explained below it, and the button that pays.</summary>
internal static class PhoneAppTemplate
{
    /// <summary>
    /// Must agree with the tells numbered in each message and with the text keys, which run from
    /// TELL_1 to TELL_3.
    /// </summary>
    private const int TELLS = 3;
    private const float BAR_HEIGHT = 102;
    private const float SHEET_HEIGHT = 318;

    public static CompanyPhoneMinigameView Build()
    {
        // The array matters: the pages are read twice, for the screen and for the view, and a lazy
        // query would build a second set that is not on the screen.
        var apps = PhoneApp.All.Select(app => new CompanyPhoneMinigameView.MinigameReference(Page(app), app.Id)).ToArray();
        var back = Buttons.Icon(Theme.Neutral, "arrow_right", AudioType.ButtonClickCancel).Scaled(-1, 1).Named("Back").Popping();
        var screen = Handset.Screen([
            .. apps.Select(app => app.MinigameContainer),
            back.Sized(50, 50).At(-172, 360),
            Controls.Balance(CurrencyUtility.SOFT_CURRENCY_ID).Pinned(Anchor.TopRight, -14, -52),
            CompleteButton().Pinned(Anchor.Bottom, 0, 16),
        ]);
        // A press outside the phone does what the back button does, while the close button runs an
        // action of its own.
        return new CompanyPhoneMinigameView { MinigameReferences = apps }.Stretched().Containing(
            new Button { ShowsHand = false, Clicked = back.OnClick }.Named("Outside").Stretched(),
            screen.PoppingIn(from: 0.9f),
            Handset.Close().Running(new PopUntilGameStateAction(), action => action.Execute()));
    }

    /// <summary>
    /// The bar is twice as high as what shows, so the paper hides its lower rounded corners. On the
    /// 860-high screen the paper runs from 102 to 578 and the sheet starts at 542; the overlap of
    /// 36 fills the gaps behind the sheet's rounded top corners.
    /// </summary>
    private static SceneObject Page(PhoneApp app) => Ui.Layer(
            Ui.Box(Theme.Flat(app.Bar, Handset.SCREEN_RADIUS)).Pinned(Anchor.Top).StretchedAcross().High(BAR_HEIGHT * 2),
            Ui.Box(Theme.Flat(app.Paper)).Stretched(0, BAR_HEIGHT, 0, SHEET_HEIGHT - Handset.SCREEN_RADIUS),
            Ui.Row(8, Ui.Box(app.Icon).Sized(42, 42), Ui.Text(app.Key("NAME"), Lettering.Light(22)))
                .Pinned(Anchor.TopLeft, 74, -49),
            Ui.Column(12, app.Message(app)).Stretched(20, BAR_HEIGHT + 6, 20, SHEET_HEIGHT + 6),
            Explanation(app))
        .Hidden();

    private static Image Explanation(PhoneApp app)
    {
        var tells = Enumerable.Range(1, TELLS).Select(n => Line(ScamMessages.Number(n), app.Key($"TELL_{n}"), Color.White));
        var lines = Ui.Column(4, [.. tells, Line(Ui.Icon("shield", 30), app.Key("SAFE"), Palette.Mint)]);
        return Ui.Box(
                Theme.Flat(Palette.Inset, Handset.SCREEN_RADIUS),
                Ui.Row(6, Ui.Icon("flag", 26), Ui.Text("PHONE/TELLS", Lettering.Light(19))).Pinned(Anchor.Top, 0, -12),
                lines.Stretched(20, 42, 16, 86))
            .Pinned(Anchor.Bottom)
            .StretchedAcross()
            .High(SHEET_HEIGHT);

        static RowLayout Line(Image mark, string key, Color color) =>
            Ui.Row(10, mark, Ui.Text(key, Lettering.Prose(16, color).Aligned(Anchor.Left) with { LineHeight = 1.2f })
                    .Wide(Sizing.Fill)
                    .High(42))
                .Wide(Sizing.Fill);
    }

    /// <summary>Two buttons that take turns under one face.</summary>
    private static CompanyPhoneMinigameCompleteButtonViewComponent CompleteButton()
    {
        var cost = Ui.Label(Lettering.Button);
        var caption = Ui.Text("PHONE/COMPLETE", Lettering.Button);
        // The lift of half a lip is on the inner row because a press moves the face itself and a
        // release sets it back to 0.
        var face = Ui.Layer(Ui.Row(16, caption, Ui.Amount("coin", cost)).At(0, Theme.LIP / 2));
        var pay = Under(Theme.Confirm).Named("Complete")
            .Running(new CompleteCompanyPhoneMinigameAction(), action => action.ExecuteWithData());
        var refuse = Under(Theme.Disabled).Named("CannotPay")
            .Running(new TooltipAction(), action => action.Execute("PHONE/NOT_ENOUGH_COINS"));
        return new CompanyPhoneMinigameCompleteButtonViewComponent
        {
            EnabledButton = pay.SceneObject,
            DisabledButton = refuse.SceneObject,
            CostText = cost,
        }.Containing(pay, refuse, face).Sized(360, Buttons.HEIGHT);

        // Either button moves the shared face by its own skin's sink, so the caption goes down
        // with whichever is pressed.
        Button Under(BoxSprite skin)
        {
            var button = Buttons.Wide(skin).Stretched();
            button.PressedChanged += isPressed => face.At(0, isPressed ? -skin.Sunk.Style.Sink : 0);
            return button;
        }
    }
}
