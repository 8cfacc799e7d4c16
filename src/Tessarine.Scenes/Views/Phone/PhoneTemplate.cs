/*
 * Builds the home screen: a heading, a grid with one launcher per app, the reward card and a dock
 * of numbered markers. Launchers and markers both follow the order of PhoneApp.All, and a
 * launcher's position there is the index passed on with its app, so reordering that list changes
 * all of them. The components attached here get the objects to show or hide, and the reward card
 * is driven by one animator parameter. Pressing outside the phone runs the close button's own
 * click.
 */
using Game.Actions;
using Game.Services.CompanyPhoneService;
using Game.Utility;
using Game.View;
using Game.View.ViewComponents;

namespace Tessarine.Scenes.Views.Phone;

/// <summary>The company phone's home screen: six apps, the reward for finishing them, and a dock that counts them.</summary>
internal static class PhoneTemplate
{
    private const float CONTENT_WIDTH = 384;
    private const float ICON = 96;

    public static CompanyPhoneView Build()
    {
        var close = Handset.Close().Popping();
        // Three cells of 120 and two gaps of 12 make the content width, 384; six apps give two
        // rows, 2 × 130 + 12 = 272. A seventh app would need a taller grid.
        var apps = new GridLayout { Columns = 3, CellSize = new Vector2(120, 130), Spacing = 12 }
            .Containing(PhoneApp.All.Select(Launcher))
            .Sized(CONTENT_WIDTH, 272);
        var screen = Handset.Screen(
            Handset.Picture("wallpaper"),
            Heading().Pinned(Anchor.Top, 0, -54),
            apps.At(0, 86),
            Reward().At(0, -234),
            Dock().Pinned(Anchor.Bottom, 0, 22));
        // The whole phone, close button included, jumps 240 down and slides up into place in 0.26
        // seconds.
        var phone = Ui.Node(Handset.Picture("body"), screen, close).Playing(self => Tween.Sequence(
            Tween.Move(self, new Vector2(0, -240)),
            Tween.Move(self, default, 0.26f, EaseCurve.EaseOutCubic)));
        return new CompanyPhoneView().FullScreen(close.OnClick, phone);
    }

    private static ColumnLayout Heading() => Ui.Column(
            8,
            Ui.Text("PHONE/TITLE", Lettering.Outlined(30)),
            Ui.Text("PHONE/HINT", Lettering.Prose(17, Color.White)).Wide(Sizing.Fill),
            Ui.Row(10, Controls.Balance(CurrencyUtility.SOFT_CURRENCY_ID), Controls.Balance(CurrencyUtility.HARD_CURRENCY_ID)))
        .Wide(CONTENT_WIDTH);

    /// <summary>
    /// Select supplies the index, counted from 0, and it goes both into the data for the opened app
    /// and into the button component, so the two agree.
    /// </summary>
    private static CompanyPhoneMinigameButtonViewComponent Launcher(PhoneApp app, int index)
    {
        // Waits 1.5 seconds, then punches for 0.5, so the badge stirs once every 2 seconds.
        var badge = Ui.Icon("alert", 32).At(40, 54).Playing(self => Tween.Loop(Tween.Delay(1.5f), Tween.Punch(self, 0.3f, 0.5f)));
        var data = new CompanyPhoneMinigameData { Index = index, Id = app.Id };
        var open = new Button().Squeezing(Ui.Layer(Icon(), badge))
            .Running(new PushCompanyPhoneMinigameStateAction { Data = data }, action => action.Execute())
            .Named($"{app.Id}App")
            .Stretched();
        // A second copy of the icon, so that tinting it leaves the one on the open button in full
        // colour.
        var dimmed = Icon();
        dimmed.Color = Color.Hex(0x7A76A8);
        var done = Ui.Layer(dimmed, Tick(52).At(0, 18).PoppingIn(from: 2.2f));
        return new CompanyPhoneMinigameButtonViewComponent
        {
            CompletedContainer = done,
            NotCompletedContainer = open.SceneObject,
            Badge = badge.SceneObject,
            Index = index,
        }.Containing(Ui.Text(app.Key("NAME"), Lettering.Outlined(17)).Pinned(Anchor.Bottom, 0, 4), done, open);

        Image Icon() => Ui.Box(app.Icon).Sized(ICON, ICON).At(0, 16);
    }

    private static Image Reward()
    {
        const string READY = CompanyPhoneRewardAnimatorViewComponent.ALL_COMPLETED_PARAMETER;
        var gift = Ui.Icon("gift", 104).At(-116, 4);
        var amount = Ui.Label(Lettering.Dark(30));
        var claim = Buttons.Text(Theme.Disabled, "PHONE/CLAIM").Named("Claim").Sized(216, 60).At(66, -38);
        var skin = claim.RequireComponent<Image>();
        var (sparkles, confetti) = (Effects.Sparkles(), Effects.Confetti());
        // While the parameter is true the claim button turns to the confirm skin, and gift, button
        // and sparkles repeat; when it is false the disabled skin is put back, as the change of
        // sprite would otherwise remain.
        var animator = new Animator().OnBool(
            READY,
            Tween.Sequence(
                Tween.Set(() => skin.Sprite = Theme.Confirm),
                Tween.Loop(Tween.Call(sparkles.Play), Tween.Wiggle(gift, 12, 0.7f), Tween.Pulse(claim, 0.06f, 0.6f))),
            Tween.Set(() => skin.Sprite = Theme.Disabled));
        // The action runs on each press, ready or not; only the confetti depends on the parameter,
        // which is read before the action so that it reflects the moment of the press.
        claim.Running(new ClaimCompanyPhoneRewardsAction(), action =>
        {
            if (animator.GetBool(READY))
            {
                confetti.Play();
            }

            action.Execute();
        });
        return Ui.Box(
                Theme.Paper,
                gift,
                Ui.Text("PHONE/REWARD", Lettering.Dark(16).Colored(Palette.Slate)).At(66, 60),
                Ui.Amount("gem", amount).At(66, 22),
                claim,
                sparkles.At(-116, 10),
                confetti)
            .With(animator, new CompanyPhoneRewardAnimatorViewComponent { Animator = animator, RewardText = amount })
            .Sized(CONTENT_WIDTH, 176);
    }

    private static RowLayout Dock()
    {
        // An array, because the same markers must sit in the slots and be given to the progress
        // component; a lazy query would make two separate sets.
        var markers = PhoneApp.All.Select(_ => Tick(46).PoppingIn(from: 0.2f).SceneObject).ToArray();
        // The marker is as large as the slot and listed after the number, so once shown it covers
        // it: the first slot reads 1 until then.
        var slots = markers.Select((marker, i) =>
            Ui.Box(Theme.Outlined(Palette.Panel, 23), Ui.Label(Lettering.Light(18), $"{i + 1}"), marker).Sized(46, 46));
        return Ui.Row(14, slots)
            .On(Theme.Flat(Palette.Ink.WithAlpha(0.6f), 26))
            .With(new CompanyPhoneProgressViewComponent { CompleteObjects = markers })
            .Sized(CONTENT_WIDTH, 72);
    }

    /// <summary>
    /// The check scales with the disc: 46 gives an icon of about 30, and 52 one of about 34.
    /// </summary>
    private static Image Tick(float size) =>
        Ui.Box(Theme.Outlined(Palette.Go, size), Ui.Icon("check", size * 0.65f)).Sized(size, size);
}
