namespace Game.Services.LocalizationService;

/// <summary>Fills the placeholders of translations.</summary>
public static class LocalizationFormatting
{
    /// <summary>The translation with its placeholders filled, numbers written as its language writes them; empty when the key has none.</summary>
    public static string Format(this ILocalizationService localization, string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(localization.Culture, localization.GetLocalization(key) ?? "", arguments);
}
