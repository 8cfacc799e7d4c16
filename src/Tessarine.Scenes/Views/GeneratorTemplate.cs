using Game.Actions;
using Game.Configuration;
using Game.Narrative;
using Game.Services.MinigameService;
using Game.Utility;
using Game.View;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;
using Tessarine.Scenes.Minigames;

namespace Tessarine.Scenes.Views;

/// <summary>The generator screen: the minigame, and under it the level, the reward, automation and the upgrade button.</summary>
internal static class GeneratorTemplate
{
    private const float PLAY_AREA_Y = 114;
    private const float CORNER = 22;

    public static GeneratorView Build()
    {
        var picture = new RawImage();

        // The markers stand outside the sheet, which is still springing up when the view measures them.
        var bottomLeft = Ui.Node().Pinned(Anchor.BottomLeft);
        var topRight = Ui.Node().Pinned(Anchor.TopRight);
        var markers = Ui.Node(bottomLeft, topRight).Sized(MinigameStage.WIDTH, MinigameStage.HEIGHT).At(0, PLAY_AREA_Y);

        var view = new GeneratorView
        {
            MinigameBottomLeft = bottomLeft.Transform,
            MinigameTopRight = topRight.Transform,
            MinigameRawImage = picture,
        };
        var status = Status();
        var sheet = Modals.Sheet(
            status.NameText,
            Theme.Teal,
            Buttons.Close().Popping(),
            PlayArea(picture),
            LevelPanel(status),
            Ui.Row(12, RewardPanel(status), AutomationPanel()).Wide(Sizing.Fill),
            Ui.Row(12, Controls.Balance(CurrencyUtility.SOFT_CURRENCY_ID, 22).Wide(132), UpgradeButton(status))
                .Containing(Application.IsDevelopmentBuild ? [DebugCheckBox()] : [])
                .Wide(Sizing.Fill),
            InfoButton());

        return view.With(status).FullScreen(null, sheet.Aligned(Anchor.Top), markers);
    }

    private static GeneratorStatusViewComponent Status()
    {
        var cost = Ui.Label(Lettering.Button);
        var costTooHigh = Ui.Label(Lettering.Button.Colored(Color.Hex(0xFFC2BA)));
        return new GeneratorStatusViewComponent
        {
            NameText = Ui.Label(Lettering.Title),
            LevelText = Ui.Label(Lettering.Light(22)),
            NextBonusCaption = Ui.Text("GENERATOR/NEXT_BONUS", Lettering.Light(16).Colored(Palette.Lavender)).SceneObject,
            NextBonusMultiplierLevelText = Ui.Label(Lettering.Light(16).Colored(Palette.Coin)),
            CurrentRewardText = Ui.Label(Lettering.Light(22)),
            NextRewardText = Ui.Label(Lettering.Light(22).Colored(Palette.Mint)),
            UpgradeAvailableCostText = cost,
            UpgradeUnavailableCostText = costTooHigh,
            LevelCurrentFillImage = Controls.Fill(Palette.Xp),
            LevelNextFillImage = Controls.Fill(Color.Hex(0x3679A6)),
            UpgradeAvailableObjects = [Ui.Layer(), cost.SceneObject],
            UpgradeUnavailableObjects = [Ui.Icon("lock", 24).SceneObject, costTooHigh.SceneObject],
        };
    }

    private static SceneObject PlayArea(RawImage picture)
    {
        return Ui.Node(
                picture.Named("Minigame").With(new MinigameArea()).Stretched(),
                CooldownCover(),
                ClaimCover(),
                Ui.Node(Rim(Anchor.TopLeft), Rim(Anchor.TopRight), Rim(Anchor.BottomLeft), Rim(Anchor.BottomRight)).Stretched(),
                Outline().Stretched(-0.5f))
            .With(new NarrativeGuideElement { Id = "GENERATOR_MINIGAME_AREA" })
            .Sized(MinigameStage.WIDTH, MinigameStage.HEIGHT);
    }

    /// <summary>
    /// A rim in the sheet's colour rounds a corner of the minigame for far less than a mask would cost. Only the corner is
    /// drawn, as the corner of a small box: along the sides the rim lies on the sheet, in its colour, and under the
    /// outline, and a smooth shape around the whole minigame would be drawn again whole whenever anything changed near its
    /// edge, and would take room from the painted boxes kept.
    /// </summary>
    private static SceneObject Rim(Vector2 corner)
    {
        const float RIM = 11;
        const float OUTSIDE = RIM - 1;

        // Past the round of the rim's inner edge, with a pixel to spare for its smoothing.
        const float REACH = OUTSIDE + CORNER + 4;
        var rim = new BoxSprite(new BoxStyle(Color.Clear, CORNER + RIM - 1) { Outline = Palette.Panel, OutlineWidth = RIM });
        var outward = (corner * 2) - Vector2.One;
        return Ui.Node(Ui.Box(rim).Pinned(corner).Sized(REACH * 2, REACH * 2))
            .With(new Mask())
            .Pinned(corner, outward.X * OUTSIDE, outward.Y * OUTSIDE)
            .Sized(REACH, REACH);
    }

    /// <summary>
    /// The outline around the minigame, drawn as the top and bottom of a short box and the sides of a narrow one, each
    /// only where the outline is: a smooth shape around the whole minigame would be drawn again whole whenever anything
    /// changed near its edge, and would take room from the painted boxes kept.
    /// </summary>
    private static SceneObject Outline()
    {
        // Past the round of the corners, and past the line and its smoothing along the sides.
        const float BAND = CORNER + 2;
        const float STRIP = Theme.OUTLINE + 3;

        // The outline lies between pixels, and its outer edge smooths the half pixel beyond it, which the masks keep.
        const float OUT = 1;
        var (outline, size) = (Theme.Outlined(Color.Clear, CORNER), new Vector2(MinigameStage.WIDTH, MinigameStage.HEIGHT) + Vector2.One);
        SceneObject Band(Vector2 edge)
        {
            var outward = (edge.Y * 2) - 1;
            return Ui.Node(Ui.Box(outline).Pinned(edge, 0, -outward * OUT).StretchedAcross(OUT).High(BAND * 2))
                .With(new Mask())
                .Pinned(edge, 0, outward * OUT)
                .StretchedAcross(-OUT)
                .High(BAND + OUT);
        }

        SceneObject Side(Vector2 edge)
        {
            var outward = (edge.X * 2) - 1;
            return Ui.Node(Ui.Box(outline).Pinned(edge, -outward * OUT, 0).Sized(STRIP * 2, size.Y))
                .With(new Mask())
                .Pinned(edge, outward * OUT, 0)
                .Sized(STRIP + OUT, size.Y - (BAND * 2));
        }

        return Ui.Node(Band(Anchor.Top), Band(Anchor.Bottom), Side(Anchor.Left), Side(Anchor.Right));
    }

    private static GeneratorCooldownViewComponent CooldownCover()
    {
        var time = Ui.Label(Lettering.Outlined(44)).Sized(360, 56);
        var fill = Controls.Fill(Palette.Coin);
        var cover = Covering(
            Ui.Picture("minigames/running").Sized(184, 184).Playing(self => Tween.Loop(Tween.Wiggle(self, 8, 0.6f), Tween.Delay(1.4f))),
            Ui.Text("GENERATOR/RUNNING", Lettering.Title),
            time,
            Controls.Bar(30, fill).Wide(340),
            Ui.Text("GENERATOR/RUNNING_NOTE", Lettering.Prose(17, Palette.Lavender)).Wide(440));

        return new GeneratorCooldownViewComponent { Container = cover.Named("Cooldown"), CooldownText = time, FillImage = fill }
            .Stretched()
            .Containing(cover);
    }

    private static GeneratorReadyToClaimViewComponent ClaimCover()
    {
        var claim = new Button().Skinned(Theme.Gold, [Ui.Text("GENERATOR/COLLECT", Lettering.Button)], AudioType.Collect);
        var cover = Covering(
            Ui.Picture("minigames/payout").Sized(184, 184).Playing(self => Tween.Loop(Tween.Bob(self, new Vector2(0, 10), 1.2f))),
            Ui.Text("GENERATOR/READY", Lettering.Outlined(30)),
            claim.Named("Claim").Wide(260));
        var component = new GeneratorReadyToClaimViewComponent { Container = cover };

        claim.Clicked += component.OnClaimPressed;
        return component.Stretched().Containing(cover);
    }

    private static SceneObject Covering(params IEnumerable<EngineObject> content) =>
        Ui.Layer(Ui.Picture("minigames/cover"), Ui.Column(16, content).PoppingIn()).With(new PointerArea()).Hidden();

    private static ColumnLayout LevelPanel(GeneratorStatusViewComponent status) => Ui.Column(
            10,
            Ui.Row(6, status.LevelText, Ui.Spacer(), Ui.Icon("double", 24))
                .Containing(status.NextBonusCaption, status.NextBonusMultiplierLevelText)
                .Wide(Sizing.Fill),
            Controls.Bar(28, status.LevelNextFillImage, status.LevelCurrentFillImage))
        .Padded(20, 0)
        .Wide(Sizing.Fill)
        .High(106)
        .On(Theme.Inset);

    private static RowLayout RewardPanel(GeneratorStatusViewComponent status) =>
        Panel(Ui.Icon("coin", 30), status.CurrentRewardText, Ui.Icon("arrow_right", 22), status.NextRewardText).Wide(244);

    private static RowLayout AutomationPanel()
    {
        GeneratorAutomationToggleViewComponent? component = null;
        var toggle = Controls.Switch(() => component!.OnDisabledPressed()).Named("AutomationSwitch");
        component = new GeneratorAutomationToggleViewComponent { Toggle = toggle };
        toggle.OffContainer.With(new NarrativeGuideElement { Id = "GENERATOR_AUTOMATION" });

        return Panel(Ui.Text("GENERATOR/AUTOMATE", Lettering.Light(18).Aligned(Anchor.Left)).Wide(Sizing.Fill).High(30), toggle)
            .With(component)
            .Wide(Sizing.Fill);
    }

    private static RowLayout Panel(params IEnumerable<EngineObject> content) =>
        Ui.Row(6, content).Padded(14, 0).High(66).On(Theme.Inset);

    private static RepeatButton UpgradeButton(GeneratorStatusViewComponent status)
    {
        var (lit, padlock) = (status.UpgradeAvailableObjects[0], status.UpgradeUnavailableObjects[0]);
        var button = new RepeatButton { CanRepeat = () => lit.IsActive, PressInterval = 0.07f, TakesRapidClicks = true };
        var bought = new PlayAudioAction { AudioType = AudioType.UpgradeGenerator };
        var refused = new PlayAudioAction { AudioType = AudioType.ButtonClickCancel };
        var sparkles = Effects.Sparkles(5);
        var reaction = new Animator()
            .OnTrigger(nameof(bought), Tween.Together(
                Tween.Call(bought.OnButtonPressed),
                Tween.Call(sparkles.Play),
                Tween.Punch(status.LevelText),
                Tween.Punch(status.CurrentRewardText)))
            .OnTrigger(nameof(refused), Tween.Together(Tween.Call(refused.OnButtonPressed), Tween.Shake(button, 6)));

        status.LevelText.Containing(sparkles);
        return button.Containing(lit.With(new SinkingImage { Button = button, Sprite = Theme.Confirm }), bought, refused)
            .Skinned(
                Theme.Disabled,
                [
                    padlock,
                    Ui.Text("GENERATOR/UPGRADE", Lettering.Button),
                    Ui.Node().Wide(2),
                    Ui.Icon("coin", 30),
                    status.UpgradeAvailableCostText,
                    status.UpgradeUnavailableCostText,
                ],
                sound: null)
            .Running(() => reaction.SetTrigger(lit.IsActive ? nameof(bought) : nameof(refused)))
            .Running(status.OnUpgradeButtonPressed)
            .With(reaction, new NarrativeGuideElement { Id = "UPGRADE_GENERATOR_BUTTON" })
            .Named("Upgrade");
    }

    private static Button InfoButton() => Buttons.Icon(Theme.Info, "info")
        .Running(new GeneratorInfoButtonViewComponent(), info => info.OnButtonPress())
        .Named("Info")
        .Pinned(Anchor.TopLeft, 8, 20);

    private static Toggle DebugCheckBox()
    {
        var tick = Ui.Icon("check", 26);
        var toggle = new Toggle { Checkmark = tick.SceneObject };
        var component = new GeneratorAutomationDebugViewComponent { Toggle = toggle };

        toggle.ValueChanged += component.SetAutomated;
        return toggle.Squeezing(Ui.Box(Theme.Outlined(Palette.Inset, 8), tick).Stretched())
            .Containing(Ui.Text("GENERATOR/DEBUG_AUTOMATE", Lettering.Light(14).Colored(Palette.Lavender)).At(0, -27))
            .With(component)
            .Named("DebugAutomation")
            .Sized(36, 36);
    }
}
