using System.Globalization;
using Halvix.Engine.Content;

namespace Game.Services.LocalizationService;

/// <summary>Looks texts up in the engine's language tables.</summary>
public sealed class TermLocalizationService : ILocalizationService
{
    public const string DECIMAL_SEPARATOR = "NUMBERS/DECIMAL_SEPARATOR";

    private readonly Dictionary<string, CultureInfo> cultures = [];

    // The language tables say how each language writes its decimals, since the game carries no culture data of its own.
    public CultureInfo Culture
    {
        get
        {
            var code = Languages.Current.Code;
            if (!cultures.TryGetValue(code, out var culture))
            {
                culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
                culture.NumberFormat.NumberDecimalSeparator = GetLocalization(DECIMAL_SEPARATOR) ?? ".";
                cultures[code] = CultureInfo.ReadOnly(culture);
            }

            return cultures[code];
        }
    }

    public string? GetLocalization(string key) => Languages.TryGet(key, out var text) ? text : null;

    public bool TryGetLocalization(string key, out string localization)
    {
        var text = GetLocalization(key);
        localization = text ?? "";
        return text is not null;
    }
}
