/*
 * Lists the languages by name in a dropdown and switches to the one picked.
 */
using Halvix.Engine.Content;
using Halvix.Engine.UI;

namespace Game.View.ViewComponents;

/// <summary>The settings screen's language picker.</summary>
public sealed class LocalizationSelectorViewComponent : ViewComponent
{
    public required Dropdown DropDown { get; init; }

    public override void Enable()
    {
        // The names keep the order of Languages.All, because OnValueChanged uses the dropdown's
        // index to look up the language there.
        List<string> names = [.. Languages.All.Select(language => language.Name)];
        DropDown.Options = names;
        DropDown.Value = names.IndexOf(Languages.Current.Name);
        // Subscribed last, so that filling the dropdown does not itself choose a language.
        DropDown.ValueChanged += OnValueChanged;
    }

    public override void Disable() => DropDown.ValueChanged -= OnValueChanged;

    private static void OnValueChanged(int value) => Languages.Choose(Languages.All[value]);
}
