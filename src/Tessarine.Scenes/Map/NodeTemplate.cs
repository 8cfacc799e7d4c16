/*
 * Assembles one operation on the map: a building and, for each of six generator states, a handler
 * object holding that state's controls. Build makes a single BuildingSite and passes it to the
 * building and to the four states that have a button, where a BuildingCue ties the button to the
 * site. Each state method creates its labels, icon slots and badge, places them in the visible
 * controls and hands the same objects to its handler, so what the handler sets on them is what the
 * player sees. The remaining methods are shared pieces of these controls.
 */
using Animations;
using Game.Configuration;
using Game.Core;
using Game.Narrative;
using Game.Services.GeneratorService;
using Game.View.ViewWidgets;
using Tessarine.Scenes.Map.Buildings;

namespace Tessarine.Scenes.Map;

/// <summary>An operation on the map: its building, and the controls of each of its six states.</summary>
internal static class NodeTemplate
{
    /// <summary>
    /// Shared by the buttons of three states and by the coin pop, which is placed 20 above it at
    /// -58, so that they move together.
    /// </summary>
    private const float CONTROL_Y = -78;
    private const float CONTROL_WIDTH = 188;

    private static readonly BoxSprite sign = Theme.Pill(Palette.Ink);
    private static readonly BoxSprite plate = Theme.Slab(Palette.Inset, Palette.Ink, radius: 27, lip: 3);

    public static Generator Build()
    {
        // The building and the cues must be given this same instance; with a second one, the
        // controls would no longer act on the building that is shown.
        var site = new BuildingSite();
        Generator.GeneratorStateHandlers[] states =
        [
            new(GeneratorState.NotUnlocked, Locked()),
            new(GeneratorState.NotBuilt, ForSale()),
            new(GeneratorState.ReadyToBuild, ReadyToBuild(site)),
            new(GeneratorState.Idle, Idle(site)),
            new(GeneratorState.Cooldown, Running(site)),
            new(GeneratorState.ReadyToCollect, ReadyToCollect(site)),
        ];

        // The handlers start active, so that the guide elements of the first node are the first to be registered.
        var art = BuildingTemplate.Site(site);
        // The building comes first among the children, so that the controls are drawn in front of
        // it.
        return new Generator { StateHandlers = states, GeneratorAssetHandler = art }
            .Containing([art, .. states.Select(state => state.GeneratorStateHandler)]);
    }

    /// <summary>
    /// Shares its handler type with ForSale. Only LvlText is set here and only CostText there, so
    /// neither handler has both labels.
    /// </summary>
    private static NotBuiltGeneratorStateHandler Locked()
    {
        var level = Ui.Label(Lettering.Light(18));
        return new NotBuiltGeneratorStateHandler { LvlText = level }
            .Containing(Sign(Ui.Icon("lock", 28), Ui.Text("UI_TEXT_LEVEL", Lettering.Light(18)), level).Named("Locked"));
    }

    private static NotBuiltGeneratorStateHandler ForSale()
    {
        var cost = Ui.Label(Lettering.Light(18));
        return new NotBuiltGeneratorStateHandler { CostText = cost }
            .Containing(Sign(Ui.Icon("hammer", 28), Ui.Amount("coin", cost)).Named("Price"));
    }

    private static ReadyToBuildGeneratorStateHandler ReadyToBuild(BuildingSite site)
    {
        var cost = Ui.Label(Lettering.Outlined(16));
        // The delay inside the loop gives the hammer a rest between wiggles.
        var hammer = Ui.Icon("hammer", 38).Playing(self => Tween.Loop(Tween.Wiggle(self, 22, 0.7f), Tween.Delay(0.9f)));
        // Made before the button, which needs its OnBuildButtonPressed; the button can only be put
        // inside the handler afterwards.
        var handler = new ReadyToBuildGeneratorStateHandler { CostText = cost };
        // Two steps of the guide point at this one button, so it carries an element for each id.
        var button = CallToAction(Theme.Confirm, hammer, "MAP/BUILD", cost, AudioType.Build).Named("Build")
            .With(Guide("FIRST_GENERATOR_BUILD_BUTTON"), Guide("SECOND_GENERATOR_BUILD_BUTTON"))
            .Running(handler.OnBuildButtonPressed);

        return handler.With(new BuildingCue(site, button)).Containing(button);
    }

    private static IdleGeneratorStateHandler Idle(BuildingSite site)
    {
        var (reward, icon, badge) = (Ui.Label(Lettering.Outlined(16)), Ui.Slot(48, 48), UpgradeBadge());
        var handler = new IdleGeneratorStateHandler
        {
            CurrencyAmountText = reward,
            GeneratorIconImage = icon,
            UpgradeBadge = badge,
        };
        // The badge is added to the finished button, after the emblem and words, and so lies on
        // top of them.
        var button = CallToAction(Theme.Info, icon, "MAP/START", Gain(reward), AudioType.ButtonClickOk).Named("Start")
            .With(Guide("FIRST_GENERATOR_OPEN_BUTTON"))
            .Containing(badge)
            .Running(handler.OnStartButtonPressed);

        return handler.With(new BuildingCue(site, button)).Containing(button);
    }

    private static CooldownGeneratorStateHandler Running(BuildingSite site)
    {
        var (reward, icon, badge) = (Ui.Label(Lettering.Light(17)), Ui.Slot(48, 48), UpgradeBadge());
        var (fill, coins) = (Controls.Fill(Palette.Xp), CoinPop());
        // The reward stands above the bar, and the column takes whatever width the icon leaves in
        // the row.
        var progress = Ui.Column(2, Coins(Gain(reward)), Controls.Bar(16, fill)).Aligned(Anchor.Left).Wide(Sizing.Fill);

        // The guide points at the plate and not at its button, so that a press cannot end the wait early.
        var look = Ui.Box(plate, Ui.Row(8, icon, progress).Stretched(6, 0, 18, 3), badge).Stretched()
            .With(Guide("GENERATOR_COOLDOWN"));
        // The plate is the button's content and not its skin, which lets the guide element sit on
        // the plate alone. The press handler is attached at the end, since the state handler does
        // not exist yet.
        var button = new MapButton().Squeezing(look).Named("Running").Sized(CONTROL_WIDTH, 60).At(0, CONTROL_Y).PoppingIn();
        // The trigger name belongs to the handler, which is given this animator below. The coins
        // are only started by the call, so the icon's punch does not wait for them to land.
        var animator = new Animator().OnTrigger(
            CooldownGeneratorStateHandler.FINISHED_TRIGGER, Tween.Sequence(Tween.Call(coins.Play), Tween.Punch(icon, 0.3f)));
        var handler = new CooldownGeneratorStateHandler
        {
            CurrencyAmountText = reward,
            GeneratorIconImage = icon,
            UpgradeBadge = badge,
            FillImage = fill,
            Animator = animator,
        };

        // The animator has to be attached here as well as assigned to the handler. This is the one
        // cue marked as working, and the coins come before the button so that they fly up from
        // behind it.
        return handler.With(animator, new BuildingCue(site, button) { IsWorking = true })
            .Containing(coins, button.Running(handler.OnStartButtonPressed));
    }

    private static ClaimRewardsGeneratorStateHandler ReadyToCollect(BuildingSite site)
    {
        var (reward, icon, badge) = (Ui.Label(Lettering.Dark(21)), Ui.Slot(38, 38), UpgradeBadge());
        var content = Ui.Column(0, Ui.Row(4, icon, Ui.Icon("coin", 38)), Gain(reward)).At(0, 10);
        // The floating is put on the bubble and not on the button, so the picture and its contents
        // sway while the button itself keeps its place and size.
        var bubble = Ui.Picture("map/claim_bubble").Containing(content, badge).With(new Floating { Freq = 4, Mag = 3 });
        var button = new MapButton().Squeezing(bubble, AudioType.Collect).Named("Collect").Sized(120, 110).At(146, 74)
            .With(Guide("GENERATOR_CLAIM_BUTTON"))
            .PoppingIn(from: 0.3f);
        // The offset of (146, 74) belongs to the button, so this wrapper stays at the handler's
        // origin. ClaimButtonAnchor is therefore that origin and not the bubble, while
        // ClaimIconAnchor follows the bubble's content. Moving the wrapper carries the button
        // along without touching its own offset.
        var side = Ui.Node(button);
        var handler = new ClaimRewardsGeneratorStateHandler
        {
            CurrencyAmountText = reward,
            GeneratorIconImage = icon,
            UpgradeBadge = badge,
            ClaimButtonAnchor = side.Transform,
            ClaimIconAnchor = content.Transform,
        };

        button.Clicked += handler.OnClaimRewardsPressed;
        return handler.With(new BuildingCue(site, button)).Containing(side);
    }

    /// <summary>
    /// A plain row without a button, so the two states that use it offer nothing to press.
    /// </summary>
    private static RowLayout Sign(params IEnumerable<EngineObject> content) =>
        Ui.Row(6, content).Padded(16, 7).On(sign).At(0, -8);

    /// <summary>
    /// Leaves the name and the press handler to the caller. The figure may be a bare label or a row
    /// from Gain, and the coin icon is put in front of either: a cost of 500 reads as coin, 500 and
    /// a reward as coin, +, 500. The words take 112 of the 188 units of width, which leaves 76 for
    /// the emblem and the spacing.
    /// </summary>
    private static MapButton CallToAction(BoxSprite skin, EngineObject emblem, string key, EngineObject coins, AudioType sound)
    {
        var words = Ui.Column(-3, Ui.Text(key, Lettering.Outlined(22)), Coins(coins)).Wide(112);
        return new MapButton().Skinned(skin, [emblem, words], sound).Sized(CONTROL_WIDTH, 72).At(0, CONTROL_Y).PoppingIn();
    }

    /// <summary>A figure with a plus sign, so that it is not taken for a price.</summary>
    private static RowLayout Gain(Label figure) => Ui.Row(0, Ui.Label(figure.Style, "+"), figure);

    private static RowLayout Coins(EngineObject figure) => Ui.Row(4, Ui.Icon("coin", 22), figure);

    /// <summary>
    /// Starts hidden, and each state needs one of its own because it is placed inside that state's
    /// button. Its centre is pinned 6 units in from the corner on both axes, so with a half size of
    /// 17 it sticks out by 11.
    /// </summary>
    private static SceneObject UpgradeBadge() =>
        Ui.Box(Theme.Outlined(Palette.Go, 17), Ui.Icon("arrow_up", 22)).Named("UpgradeBadge")
            .Sized(34, 34).Pinned(Anchor.TopRight, -6, -6).Pivoted(Anchor.Center)
            .Playing(self => Tween.Loop(Tween.BobInSteps(self, new Vector2(0, 5), 0.8f)))
            .Hidden().SceneObject;

    private static ParticleSystem CoinPop() => new ParticleSystem
    {
        Burst = 4,
        Sprites = [Art.Icon("coin")],
        ParticleSize = new Vector2(26),
        Speed = (260, 360),
        Spread = 50,
        Gravity = 800,
        Lifetime = (0.6f, 0.75f),
    }.At(0, CONTROL_Y + 20);

    /// <summary>
    /// Each node built from this template carries the same ids, so the order in which they are
    /// registered decides which node the guide finds. The element stands on the map, hence not in
    /// screen space.
    /// </summary>
    private static NarrativeGuideElement Guide(string id) => new() { Id = id, IsScreenSpace = false };
}
