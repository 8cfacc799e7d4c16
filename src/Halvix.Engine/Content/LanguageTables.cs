/*
 * Loads the language list when constructed and keeps one table of texts per language code. TextsOf
 * fills a table on its first call by merging the JSON files in the language's folder; later calls
 * get the same dictionary back. A broken list throws from the constructor, while a broken text
 * file is only logged.
 */
using System.Text.Json;

namespace Halvix.Engine.Content;

/// <summary>Reads the list of languages, and each language's texts when they are first wanted.</summary>
internal sealed class LanguageTables
{
    private readonly string folder;
    private readonly Dictionary<string, Dictionary<string, string>> texts = [];

    public LanguageTables(string contentFolder)
    {
        folder = Path.Combine(contentFolder, "localization");
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "languages.json")));
        Languages = [.. list.RootElement.EnumerateArray().Select(ReadLanguage)];
    }

    public IReadOnlyList<Language> Languages { get; }

    public Dictionary<string, string> TextsOf(Language language)
    {
        if (!texts.TryGetValue(language.Code, out var table))
        {
            texts[language.Code] = table = [];
            // The fixed order decides duplicates: if a.json and b.json both give a text, the one
            // in a.json stays and the other is logged.
            foreach (var file in Directory.GetFiles(Path.Combine(folder, language.Code), "*.json").Order(StringComparer.Ordinal))
            {
                Merge(file, table);
            }
        }

        return table;
    }

    private static Language ReadLanguage(JsonElement entry) =>
        new(entry.GetProperty("Name").ToString(), entry.GetProperty("Code").ToString());

    // A damaged file costs only its own texts: the others are needed to tell the player about it.
    private static void Merge(string file, Dictionary<string, string> table)
    {
        try
        {
            // The whole file is parsed before an entry is added, so malformed JSON adds none of
            // its texts.
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!table.TryAdd(entry.Name, entry.Value.ToString()))
                {
                    Log.Error($"The text '{entry.Name}' is given a second time in {file}.");
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException)
        {
            Log.Error($"The texts in {file} could not be read.", exception);
        }
    }
}
