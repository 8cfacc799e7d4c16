using System.Diagnostics.CodeAnalysis;

namespace Halvix.Engine.Content;

/// <summary>The languages of the content, and the texts of the one the player reads.</summary>
public static class Languages
{
    private const string SETTING = "Language";

    private static readonly RunLocal<LanguageTables> Tables = new(() => new LanguageTables(Application.Host.ContentFolder));
    private static readonly RunLocal<Language?> Chosen = new();
    private static readonly RunLocal<Action?> Handlers = new();

    /// <summary>Raised once the texts are those of another language.</summary>
    public static event Action Changed
    {
        add => Handlers.Value += value;
        remove => Handlers.Value -= value;
    }

    public static IReadOnlyList<Language> All => Tables.Value.Languages;

    /// <summary>The language last chosen on this device, else the one the device prefers, else the first.</summary>
    public static Language Current =>
        Chosen.Value ??= Find(StoredSettings.GetString(SETTING)) ?? Find(Application.Host.PreferredLanguage) ?? All[0];

    /// <summary>Switches to a language and remembers it for later runs.</summary>
    public static void Choose(Language language)
    {
        var isChange = language != Current;
        Chosen.Value = language;
        StoredSettings.SetString(SETTING, language.Code);
        if (isChange)
        {
            foreach (var handler in Delegate.EnumerateInvocationList(Handlers.Value))
            {
                Guard.Run(handler);
            }
        }
    }

    /// <summary>
    /// Forgets the choice, so that the next texts are in the language that the device prefers. Texts already shown are not
    /// changed, so this is for just before the scene is loaded again.
    /// </summary>
    public static void Forget()
    {
        StoredSettings.DeleteKey(SETTING);
        Chosen.Value = null;
    }

    public static bool TryGet(string key, [NotNullWhen(true)] out string? text) =>
        Tables.Value.TextsOf(Current).TryGetValue(key, out text);

    /// <summary>
    /// A text for a message that has to be given before any game runs, in the language of that code or else the first; null
    /// when the texts cannot be read.
    /// </summary>
    public static string? FindBeforeStart(string contentFolder, string? code, string key)
    {
        try
        {
            var tables = new LanguageTables(contentFolder);
            var language = tables.Languages.FirstOrDefault(each => each.Code == code) ?? tables.Languages[0];
            return tables.TextsOf(language).GetValueOrDefault(key);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
            or System.Text.Json.JsonException or InvalidOperationException or KeyNotFoundException or ArgumentOutOfRangeException)
        {
            // Damaged texts are told about by the game itself, which cannot run now; the caller has words of its own.
            return null;
        }
    }

    private static Language? Find(string? code) => All.FirstOrDefault(language => language.Code == code);
}
