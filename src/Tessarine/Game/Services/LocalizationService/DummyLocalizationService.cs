namespace Game.Services.LocalizationService;

/// <summary>Answers every key with the key itself.</summary>
public sealed class DummyLocalizationService : ILocalizationService
{
    public string? GetLocalization(string key) => key;

    public bool TryGetLocalization(string key, out string localization)
    {
        localization = key;
        return true;
    }
}
