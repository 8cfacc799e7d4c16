/*
 * Builds the debug window with an empty column for text fields and an empty grid for buttons.
 * DebugPanel fills them through the two callbacks, which create a control, add it to its container
 * and return it to the panel.
 */
using Tessarine.Debug;

namespace Tessarine.Scenes.Views;

/// <summary>The development build's panel of cheats.</summary>
internal static class DebugPanelTemplate
{
    public static DebugPanel Build()
    {
        var fields = Ui.Column(8).Wide(Sizing.Fill);
        var buttons = new GridLayout { Columns = 2, CellSize = new Vector2(234, 50), Spacing = 6 }
            .Wide(Sizing.Fill).High(Sizing.Fill);
        var close = Buttons.Close();
        // Only this inner node is hidden, not the panel around it, so the panel stays active and
        // can open the window.
        var window = Ui.Node().Hidden();
        var panel = new DebugPanel
        {
            Options = new DebugOptions(),
            Window = window,
            AddField = name => AddField(fields, name),
            AddButton = name => AddButton(buttons, name),
        };

        // The window gets its content after the panel is made, because both ways of closing it
        // call panel.Toggle.
        window.Modal(
            panel.Toggle,
            Modals.Sheet(Ui.Label(Lettering.Title, "Debug"), Theme.Neutral, close.Running(panel.Toggle), fields, buttons));
        return panel.Stretched().Containing(window);
    }

    private static TextField AddField(ColumnLayout fields, string name)
    {
        var display = Ui.Label(Lettering.Dark(18)).Stretched(8);
        var field = new TextField { Display = display }
            .With(new Image { Sprite = Theme.Outlined(Palette.Paper, 12) }).Containing(display);
        var caption = Ui.Label(Lettering.Light(18), name);
        fields.Containing(Ui.Row(12, caption, field.Named(name).Wide(Sizing.Fill).High(48)).Wide(Sizing.Fill));
        return field;
    }

    private static Button AddButton(GridLayout buttons, string name)
    {
        // A long name may shrink from 16 to 12 to fit its cell.
        var caption = Ui.Label(Lettering.Outlined(16) with { MinSize = 12 }, name);
        var button = new Button { TakesRapidClicks = true }.Skinned(Theme.Info, [caption], sound: null).Named(name).High(50);
        buttons.Containing(button);
        return button;
    }
}
