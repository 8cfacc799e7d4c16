using Game.View;

namespace Tessarine.Scenes.Views;

/// <summary>The template of every view.</summary>
internal static class ViewTemplates
{
    public static IReadOnlyList<Template<BaseView>> All { get; } =
    [
        new(StartupTemplate.Build),
        new(PopupTemplate.Build),
        new(TextPopupTemplate.Build),
        new(SettingsTemplate.Build),
    ];
}
