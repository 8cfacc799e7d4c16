using System.Globalization;

namespace Game.Services.LocalizationService;

/// <summary>Looks up texts in the current language.</summary>
public interface ILocalizationService
{
    /// <summary>The translation, or null when the key has none.</summary>
    string? GetLocalization(string key);

    /// <summary>Gives empty text and false when the key has no translation.</summary>
    bool TryGetLocalization(string key, out string localization);

    /// <summary>How the current language writes the numbers inside its sentences.</summary>
    CultureInfo Culture => CultureInfo.InvariantCulture;
}
