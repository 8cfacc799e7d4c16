using Game.Utility;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Look;

/// <summary>Bars, balances, switches, scroll views and dropdowns in the game's look.</summary>
internal static class Controls
{
    private const float SWITCH_WIDTH = 78;
    private const float SWITCH_HEIGHT = 40;
    private const float OPTION_HEIGHT = 48;

    /// <summary>The filled part of a <see cref="Bar"/>.</summary>
    public static Image Fill(Color color) => new Image { Sprite = Theme.Pill(color), FillAmount = 0 }.Stretched(3);

    /// <summary>A dark track holding fills and whatever is written over them.</summary>
    public static Image Bar(float height, params IEnumerable<EngineObject> content) =>
        Ui.Box(Theme.Track, content).Wide(Sizing.Fill).High(height);

    /// <summary>What the player has of the currency, for a screen that covers the HUD's counters.</summary>
    public static RowLayout Balance(string currencyId, float textSize = 18)
    {
        var amount = Ui.Label(Lettering.Light(textSize));
        return Ui.Amount(currencyId == CurrencyUtility.SOFT_CURRENCY_ID ? "coin" : "gem", amount)
            .Padded(12, 0)
            .High(textSize * 2)
            .On(Theme.Track)
            .With(new BalanceViewComponent { CurrencyId = currencyId, AmountText = amount });
    }

    /// <summary>A switch; its knob shows a tick when it is on and a lock when it cannot be used.</summary>
    public static HToggle Switch(Action? onDisabledPressed = null)
    {
        var on = SwitchLook(Color.Hex(0x2FB863), side: 1, "check").Hidden();
        var off = SwitchLook(Color.Hex(0x6B6794), side: -1, null);
        var disabled = SwitchLook(Color.Hex(0x45426B), side: -1, "lock").Hidden();
        var enabled = Ui.Layer(on, off);
        var toggle = new HToggle
        {
            EnabledContainer = enabled,
            DisabledContainer = disabled.SceneObject,
            OnContainer = on.SceneObject,
            OffContainer = off.SceneObject,
        };

        on.Clicked += () => toggle.OnClick(false);
        off.Clicked += () => toggle.OnClick(true);
        disabled.Clicked += onDisabledPressed;
        return toggle.Containing(enabled, disabled).Sized(SWITCH_WIDTH, SWITCH_HEIGHT);
    }

    /// <summary>Scrolls content that fits its own height, with a thumb at the right while there is more than shows.</summary>
    public static ScrollView Scroll(LayoutGroup content)
    {
        var thumb = Ui.Box(Theme.Pill(Palette.Lavender.WithAlpha(0.6f))).Stretched();
        var track = Ui.Node(thumb).Stretched(0, 10, 0, 10).Pivoted(Anchor.Right).Wide(5).At(-2, 0);
        track.Transform.AnchorMin = Anchor.BottomRight;
        content.Pinned(Anchor.Top).StretchedAcross().High(Sizing.Fit);
        return new ScrollView { Content = content.Transform, Thumb = thumb.SceneObject }
            .With(new Mask())
            .Containing(content, track);
    }

    /// <summary>A dropdown whose list opens upwards, over what was drawn before it.</summary>
    public static Dropdown Dropdown()
    {
        var caption = Ui.Label(Lettering.Outlined(20));
        var items = Ui.Column(4).Padded(7, 8).On(Theme.Outlined(Palette.Paper, 16)).Pinned(Anchor.Top, 0, 4).StretchedAcross();
        var outside = new Button { ShowsHand = false }.Sized(Screen.WIDTH * 2, Screen.HEIGHT * 2);
        var list = Ui.Layer(outside, items.Pivoted(Anchor.Bottom).PoppingIn());
        var dropdown = new Dropdown { Caption = caption, List = list, ItemParent = items.SceneObject, BuildItem = Option };

        outside.Clicked += dropdown.Close;
        return dropdown.Skinned(Theme.Info, [caption, Ui.Icon("chevron_down", 24)]).Containing(list).High(54);
    }

    private static Button Option(string text, bool isChosen)
    {
        var look = Ui.Row(6, Ui.Label(Lettering.Dark(20), text)).Stretched();
        if (isChosen)
        {
            look.On(Theme.Flat(Palette.Sky.WithAlpha(0.3f), 10)).Containing(Ui.Icon("check", 22));
        }

        return new Button().Squeezing(look, sound: null).Named(text).Wide(Sizing.Fill).High(OPTION_HEIGHT);
    }

    private static Button SwitchLook(Color color, int side, string? icon)
    {
        const float KNOB = SWITCH_HEIGHT - 8;
        var rest = new Vector2(side * (SWITCH_WIDTH - SWITCH_HEIGHT) / 2, 0);
        var knob = Ui.Box(Theme.Outlined(Color.White, KNOB), icon is null ? [] : [Ui.Icon(icon, 20)]).Sized(KNOB, KNOB)
            .Playing(self => Tween.Sequence(Tween.Move(self, default), Tween.Move(self, rest, 0.12f)));
        return new Button { Margin = 8 }.Squeezing(Ui.Box(Theme.Outlined(color, SWITCH_HEIGHT), knob).Stretched()).Stretched();
    }
}
