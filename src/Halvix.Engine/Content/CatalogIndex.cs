using System.Text.Json;

namespace Halvix.Engine.Content;

/// <summary>What catalog.json says. A folder is written with a slash at its end.</summary>
/// <param name="Atlases">For each atlas key, the folder of its sprites.</param>
/// <param name="Aliases">For each further key, the path of its file.</param>
/// <param name="Labels">For each label, the keys and folders that carry it.</param>
internal sealed record CatalogIndex(
    Dictionary<string, string> Atlases, Dictionary<string, string> Aliases, Dictionary<string, string[]> Labels)
{
    public const string PATH = "catalog.json";

    public static CatalogIndex Read(ContentFolder folder)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(folder.Locate(PATH)));
        return new CatalogIndex(
            Section(nameof(Atlases), path => path.ToString()),
            Section(nameof(Aliases), path => path.ToString()),
            Section(nameof(Labels), entries => entries.EnumerateArray().Select(entry => entry.ToString()).ToArray()));

        Dictionary<string, T> Section<T>(string name, Func<JsonElement, T> read) =>
            document.RootElement.GetProperty(name).EnumerateObject().ToDictionary(item => item.Name, item => read(item.Value));
    }
}
