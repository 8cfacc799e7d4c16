/*
 * Serves lookups from a dictionary in memory; an absent key gives null from GetLocalization, and
 * false with an empty text from TryGetLocalization.
 */
using Game.Services.LocalizationService;

namespace Tessarine.Driver.Economy;

/// <summary>Translates the keys that a test puts in.</summary>
public sealed class MemoryLocalizationService : ILocalizationService
{
    public Dictionary<string, string> Texts { get; } = [];

    public string? GetLocalization(string key) => Texts.GetValueOrDefault(key);

    public bool TryGetLocalization(string key, out string localization)
    {
        localization = GetLocalization(key) ?? "";
        return Texts.ContainsKey(key);
    }
}
