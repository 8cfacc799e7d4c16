using Halvix.Engine.Content;

namespace Game.Services.LocalizationService;

/// <summary>Looks texts up in the engine's language tables.</summary>
public sealed class TermLocalizationService : ILocalizationService
{
    public string? GetLocalization(string key) => Languages.TryGet(key, out var text) ? text : null;

    public bool TryGetLocalization(string key, out string localization)
    {
        var text = GetLocalization(key);
        localization = text ?? "";
        return text is not null;
    }
}
