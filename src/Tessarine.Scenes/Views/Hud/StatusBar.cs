/*
 * Lays out the top row: Build keeps the readouts in the order given and puts the settings button
 * last, while Level and Counter make readouts fit to be passed in. Both lay an icon over the left
 * end of a track, and AtLeftEnd reads the icon's width at once, so the icon must be sized before
 * the call.
 */
using Game.Actions;
using Game.View.ViewComponents;

namespace Tessarine.Scenes.Views.Hud;

/// <summary>The top row of the game screen: level, counters and the way to the settings.</summary>
internal static class StatusBar
{
    private const float PILL_HEIGHT = 36;

    public static RowLayout Build(params IEnumerable<EngineObject> readouts)
    {
        var settings = Buttons.Icon(Theme.Neutral, "settings").Named("SettingsButton").Sized(50, 52)
            .Running(new PushSettingsStateAction(), action => action.Execute());
        return Ui.Row(12, [.. readouts, settings]).Pinned(Anchor.Top, 0, -3).StretchedAcross(10).High(60);
    }

    public static SceneObject Level(Image star)
    {
        var level = Ui.Label(Lettering.Outlined(20)).Named("Level").At(0, -3);
        var fill = Controls.Fill(Palette.Xp).Stretched(24, 5, 5, 5);
        var xp = Ui.Label(Lettering.Outlined(16)).Named("Xp").Stretched(32, 0, 8, 0);
        return Ui.Node(Ui.Box(Theme.Track, fill, xp).Stretched(26, 0, 0, 0), AtLeftEnd(star).Containing(level))
            .With(new XpGraphViewComponent { LevelText = level, XpText = xp, FillImage = fill })
            .Wide(Sizing.Fill)
            .High(PILL_HEIGHT);
    }

    /// <summary>
    /// For an icon 40 wide, its centre lands at x = 20, flush with the left edge. The track starts
    /// at 14 and the amount 28 further in, at 42, clear of the icon.
    /// </summary>
    public static SceneObject Counter(Image icon, Label amount, float width) =>
        Ui.Node(Ui.Box(Theme.Track, amount.Stretched(28, 0, 10, 0)).Stretched(14, 0, 0, 0), AtLeftEnd(icon))
            .Sized(width, PILL_HEIGHT);

    // Sprays fly to their icon's pivot.
    private static Image AtLeftEnd(Image icon) => icon.Pinned(Anchor.Left, icon.Transform.Size.X / 2, 0).Pivoted(Anchor.Center);
}
