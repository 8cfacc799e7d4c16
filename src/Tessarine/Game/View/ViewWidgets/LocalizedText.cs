using Halvix.Engine;
using Halvix.Engine.Content;
using Halvix.Engine.UI;

namespace Game.View.ViewWidgets;

/// <summary>Keeps the label on its object showing one key in the current language.</summary>
public sealed class LocalizedText(string key) : Component
{
    protected override void OnEnabled()
    {
        Languages.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Languages.Changed -= Refresh;

    private void Refresh()
    {
        if (!Languages.TryGet(key, out var text))
        {
            Log.Error($"No localization found for key {key}");
        }

        RequireComponent<Label>().Text = text;
    }
}
