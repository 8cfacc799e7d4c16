/*
 * Builds the dialog for promoting one manager: portrait, level, two before-and-after figures,
 * price and button. The labels and rows are created first, then given to ManagerUpgradeView as
 * references, and last laid out in the dialog, so the view and the layout share the same objects.
 * The upgrade button can be connected only after the view exists, since a click calls the view's
 * Upgrade as well as the sparkles.
 */
using Game.Configuration;
using Game.View;

namespace Tessarine.Scenes.Views.Crew;

/// <summary>One member of the crew, large, with what the next upgrade brings and costs.</summary>
internal static class ManagerUpgradeTemplate
{
    public static ManagerUpgradeView Build()
    {
        // This label is both the view's NameText and the title of the dialog.
        var name = Ui.Label(Lettering.Title);
        var place = Ui.Label(Lettering.Light(18));
        var level = Ui.Label(Lettering.Light(23));
        var (cost, maxText) = (Ui.Label(Lettering.Light(22)), Ui.Label(Lettering.Button));
        var portrait = CrewLook.Portrait(436, 290, emblemSize: 60);
        // The tag becomes a child of the portrait, 10 in from its bottom right corner, so it moves
        // with it.
        var placeTag = Ui.Row(0, place).Padded(16, 0).High(34).On(Theme.Track).Pinned(Anchor.BottomRight, -10, 10);
        var (production, nextProduction) = Comparison("coin", "UI/TEXT_CREW_PRODUCTION");
        var (cooldown, nextCooldown) = Comparison("clock", "UI/TEXT_CREW_COOLDOWN");
        // The caption is set back from filling the row to fitting its text; the spacer then takes
        // the free width and keeps the balance at the right.
        var price = Line(
            Ui.Icon("gem", 32),
            Caption("UI/TEXT_CREW_PRICE").Wide(Sizing.Fit),
            cost,
            Ui.Spacer(),
            Ui.Text("UI/TEXT_YOU_HAVE", Lettering.Note),
            CrewLook.Gems());
        var upgrade = new Button()
            .Skinned(
                Theme.Confirm,
                [Ui.Icon("arrow_up", 32), Ui.Text("UI/BUTTON_PROMOTE", Lettering.Button)],
                AudioType.UpgradeGenerator)
            .Named("Upgrade");
        // As a button and a plain panel, upgrade and max are separate rows of the dialog, and the
        // view gets each as an object of its own to show or hide.
        var max = Ui.Row(0, maxText).Wide(Sizing.Fill).High(Buttons.HEIGHT).On(Theme.Inset);
        var sparkles = Effects.Sparkles(18);
        // NextLevelObjects gathers what has a meaning only while there is a next level: both
        // arrows with their new figures, and the whole price row.
        var view = new ManagerUpgradeView
        {
            NameText = name,
            GeneratorText = place,
            LevelText = level,
            UpgradeCost = cost,
            Portrait = portrait,
            UpgradeButton = upgrade.SceneObject,
            MaxButton = max.SceneObject,
            MaxButtonText = maxText,
            UpgradeProduction = production,
            UpgradeCooldown = cooldown,
            NextLevelObjects = [nextProduction, nextCooldown, price.SceneObject],
        };

        var close = Buttons.Close().Popping();
        return view.Modal(
            close.OnClick,
            Modals.Dialog(
                name,
                Theme.Info,
                close,
                portrait.Containing(placeTag, sparkles),
                Line(Ui.Icon("xp", 32), Caption("UI_TEXT_LEVEL"), level),
                production.Container,
                cooldown.Container,
                price,
                upgrade.Running(view.Upgrade).Running(sparkles.Play),
                max));
    }

    /// <summary>
    /// Returns the figures for the view and, apart from them, the inner row of arrow and new value.
    /// Hiding that one object leaves the icon, caption and present value standing.
    /// </summary>
    private static (ManagerUpgradeView.Comparison Figures, SceneObject Next) Comparison(string icon, string key)
    {
        var (before, after) = (Ui.Label(Lettering.Light(23)), Ui.Label(Lettering.Light(23).Colored(Palette.Mint)));
        var next = Ui.Row(8, Ui.Icon("arrow_right", 26), after);
        var line = Line(Ui.Icon(icon, 32), Caption(key), before, next);
        return (new ManagerUpgradeView.Comparison(line.SceneObject, before, after), next.SceneObject);
    }

    /// <summary>
    /// Filling the free width pushes whatever follows the caption to the right end of its line.
    /// </summary>
    private static Label Caption(string key) => Ui.Text(key, Lettering.Light(19).Aligned(Anchor.Left)).Wide(Sizing.Fill);

    private static RowLayout Line(params IEnumerable<EngineObject> content) =>
        Ui.Row(8, content).Padded(18, 0).Wide(Sizing.Fill).High(62).On(Theme.Inset);
}
