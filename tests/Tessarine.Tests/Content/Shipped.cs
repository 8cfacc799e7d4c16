/*
 * Gives the content tests their two sources: the content folder beside the test binaries, and the
 * lines of the C# code under src together with the content's JSON. The code is found by climbing
 * from the binaries to the folder that holds the solution file. Files are looked up or read at
 * each call, but the lines to search are gathered once and shared by all searches.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tessarine.Models.Json;

namespace Tessarine.Tests.Content;

/// <summary>The content that ships with the game, and the source that refers to it.</summary>
internal static class Shipped
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Lines that start with // are dropped, so a name in a comment line does not count as used,
    /// though one in a comment after code does. Patterns are matched line by line, so they cannot
    /// span a line break. Folders named obj hold build output and are skipped.
    /// </summary>
    private static readonly Lazy<string[]> Referrers = new(() =>
    [
        .. Directory.GetFiles(Path.Combine(FindRepository(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Concat(Directory.GetFiles(Content, "*.json", SearchOption.AllDirectories))
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)),
    ]);

    /// <summary>
    /// True for a folder as well as a file, which mentions that end in a slash rely on.
    /// </summary>
    public static bool Has(string path) => Path.Exists(Path.Combine(Content, path));

    public static T Design<T>(string key)
        where T : class => DesignJson.Read<T>(File.ReadAllText(Path.Combine(Content, "remote-config", $"{key}.json")));

    /// <summary>A language's own texts. A key that is given twice throws.</summary>
    public static Dictionary<string, string> Texts(string language) => Directory
        .GetFiles(Path.Combine(Content, "localization", language), "*.json")
        .SelectMany(file => JsonElement.Parse(File.ReadAllText(file)).EnumerateObject())
        .ToDictionary(entry => entry.Name, entry => entry.Value.ToString());

    /// <summary>What the pattern's first group captures, anywhere in the game's code and data.</summary>
    public static List<string> Mentions(string pattern)
    {
        var regex = new Regex(pattern);
        return [.. Referrers.Value.SelectMany(line => regex.Matches(line)).Select(match => match.Groups[1].Value).Distinct()];
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tessarine.slnx")))
        {
            // The root has no parent, so a search that reaches it ends here instead of going round
            // for ever.
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        }

        return folder.FullName;
    }
}
