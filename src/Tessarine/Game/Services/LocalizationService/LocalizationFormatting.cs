using System.Globalization;

namespace Game.Services.LocalizationService;

/// <summary>Fills the placeholders of translations.</summary>
public static class LocalizationFormatting
{
    /// <summary>The translation with its placeholders filled; empty when the key has none.</summary>
    public static string Format(this ILocalizationService localization, string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, localization.GetLocalization(key) ?? "", arguments);
}
