/*
 * Builds the row of five screen buttons at the bottom of the map and, apart from that row, the
 * lesson button. Crew, Shop, Phone, Boost and Video each make an open face, wire its click to one
 * action and end in Tab, which returns a gate holding that face, a locked one and a caption. Shop,
 * Boost and Video name their trigger here, while Crew and Phone create component types that are
 * given none. One name per button yields its icon, text key and object names, so it must be the
 * same in the Open, Locked and Tab calls.
 */
using Game.Actions;
using Game.Narrative;
using Game.Utility;
using Game.View.ViewComponents;
using Game.View.ViewWidgets;

namespace Tessarine.Scenes.Views.Hud;

/// <summary>The buttons that lead from the map to the other screens, each locked until the player has got that far.</summary>
internal static class ButtonBar
{
    private const string BOOST_TRIGGER = "UnlockGeneratorBoost";
    /// <summary>
    /// Video and Lesson both wait for this trigger, so a change here moves the two together.
    /// </summary>
    private const string TUTORIAL_TRIGGER = TriggerUtility.GENERATOR_STARTED_THIRD_TIME_TRIGGER;

    public static RowLayout Build() =>
        Ui.Row(0, Crew(), Shop(), Phone(), Boost(), Video()).Pinned(Anchor.Bottom).StretchedAcross(14).High(102);

    public static EnableIfTriggerCompleted Lesson()
    {
        var skin = new BoxSprite(Theme.Purple.Style with { Radius = 28, HasGloss = false });
        var button = Buttons.Icon(skin, "card").Named("LessonButton").Sized(56, 60)
            .Running(new OpenTeachingCardAction(), action => action.Execute());
        var root = Ui.Column(0, button, Ui.Text("HUD/LESSON", Lettering.Outlined(14))).PoppingIn(from: 0.3f).Hidden();
        // The wrapper carries the trigger and the position, and root is the hidden child handed to
        // it, so showing root leaves the placement alone.
        return new EnableIfTriggerCompleted { Trigger = TUTORIAL_TRIGGER, Root = root.SceneObject }
            .Pinned(Anchor.BottomLeft, 32, 738)
            .Containing(root);
    }

    private static TriggerLockViewComponent Crew()
    {
        var (open, locked) = (Open("Crew", Theme.Info, "COLLECTION_BUTTON"), Locked("Crew"));
        open.Button.Running(new PushManagerCollectionStateAction(), action => action.Execute());
        // This gate is a type of its own, so both faces are set here and the Tab overload that
        // takes a finished gate is used.
        return Tab(
            "Crew",
            new ManagerCollectionButtonViewComponent { HButtonSquare = open, Unlocked = open.SceneObject, Locked = locked });
    }

    private static TriggerLockViewComponent Shop()
    {
        var open = Open("Shop", Theme.Pink);
        open.Button.Running(new PushShopStateAction(), action => action.Execute());
        // The trigger id comes from the crew button's component, so a change to that constant
        // reaches Shop too.
        return Tab("Shop", ManagerCollectionButtonViewComponent.TRIGGER_ID, open);
    }

    private static TriggerLockViewComponent Phone()
    {
        var (open, locked) = (Open("Phone", Theme.Teal, "COMPANY_PHONE_BUTTON"), Locked("Phone"));
        open.Button.Running(new PushCompanyPhoneStateAction(), action => action.Execute());
        return Tab(
            "Phone",
            new CompanyPhoneButtonViewComponent { HButtonSquare = open, Unlocked = open.SceneObject, Locked = locked });
    }

    private static TriggerLockViewComponent Boost()
    {
        var open = Open("Boost", Theme.Gold, "GENERATOR_BOOST_BUTTON");
        open.Button.Running(new PushGeneratorBoostStateAction(), action => action.Execute());
        return Tab("Boost", BOOST_TRIGGER, open);
    }

    private static TriggerLockViewComponent Video()
    {
        var open = Open("Video", Theme.Purple);
        open.Button.Running(new PlayRewardedVideoAction(), action => action.Execute());
        return Tab("Video", TUTORIAL_TRIGGER, open);
    }

    private static TriggerLockViewComponent Tab(string name, string trigger, HButtonSquare open) =>
        Tab(name, new TriggerLockViewComponent(trigger) { Unlocked = open.SceneObject, Locked = Locked(name) });

    /// <summary>
    /// The gate must arrive with Locked and Unlocked set, and Locked must carry a Button, because
    /// its click is wired at once. "Crew" becomes the caption key HUD/CREW.
    /// </summary>
    private static TriggerLockViewComponent Tab(string name, TriggerLockViewComponent gate)
    {
        gate.Locked.RequireComponent<Button>().Clicked += gate.OnLockedPressed;
        // Both faces get the same size and place, so swapping them moves nothing; the caption
        // belongs to the gate and stays in either state.
        return gate.Wide(Sizing.Fill).High(Sizing.Fill).Containing(
            gate.Locked.Sized(76, 70).At(0, 13),
            gate.Unlocked.Sized(76, 70).At(0, 13),
            Ui.Text($"HUD/{name.ToUpperInvariant()}", Lettering.Light(15)).Pinned(Anchor.Bottom, 0, 6));
    }

    private static HButtonSquare Open(string name, BoxSprite skin, string? guideId = null)
    {
        var square = Buttons.Square(skin, name.ToLowerInvariant()).Named($"{name}Button").PoppingIn(from: 0.6f).Hidden();
        return guideId is null ? square : square.With(new NarrativeGuideElement { Id = guideId });
    }

    private static SceneObject Locked(string name)
    {
        var icon = Ui.Icon(name.ToLowerInvariant(), 40);
        // Only the icon is faded; the padlock is a separate child and keeps its full strength.
        icon.SetAlpha(0.35f);
        return Buttons.Wide(Theme.Disabled, icon)
            .Containing(Ui.Icon("lock", 28).Pinned(Anchor.BottomRight, 6, -1))
            .Named($"{name}Locked")
            .SceneObject;
    }
}
