using Game.Actions;
using Game.View.ViewComponents;

namespace Tessarine.Scenes.Views.Hud;

/// <summary>The top row of the game screen: level, counters and the way to the settings.</summary>
internal static class StatusBar
{
    private const float PILL_HEIGHT = 36;

    private static readonly BoxSprite Pill =
        new(new BoxStyle(Palette.Ink, PILL_HEIGHT) { Outline = Color.Hex(0x4A4399), OutlineWidth = 2 });

    public static RowLayout Build(params IEnumerable<EngineObject> readouts)
    {
        var settings = Buttons.Icon(Theme.Neutral, "settings").Named("SettingsButton").Sized(50, 52)
            .Running(new PushSettingsStateAction(), action => action.Execute());
        return Ui.Row(12, [.. readouts, settings]).Pinned(Anchor.Top, 0, -5).StretchedAcross(10).High(60);
    }

    public static SceneObject Level(Image star)
    {
        var level = Ui.Label(Lettering.Outlined(20)).Named("Level").At(0, -3);
        var fill = Controls.Fill(Palette.Xp).Stretched(20, 5, 5, 5);
        var xp = Ui.Label(Lettering.Outlined(16)).Named("Xp").Stretched(32, 0, 8, 0);
        return Ui.Node(Ui.Box(Pill, fill, xp).Stretched(26, 0, 0, 0), star.Pinned(Anchor.Left, -2, 2).Containing(level))
            .With(new XpGraphViewComponent { LevelText = level, XpText = xp, FillImage = fill }, new PointerArea())
            .Wide(Sizing.Fill)
            .High(PILL_HEIGHT)
            .Centering(star);
    }

    public static SceneObject Counter(Image icon, Label amount, float width) =>
        Ui.Node(Ui.Box(Pill, amount.Stretched(28, 0, 10, 0)).Stretched(14, 0, 0, 0), icon.Pinned(Anchor.Left))
            .With(new PointerArea())
            .Sized(width, PILL_HEIGHT)
            .Centering(icon);

    // Sprays fly to their icon's pivot.
    private static SceneObject Centering(this SceneObject readout, Image icon)
    {
        icon.Pivoted(Anchor.Center).Transform.LocalPosition += new Vector2(icon.Transform.Size.X / 2, 0);
        return readout;
    }
}
