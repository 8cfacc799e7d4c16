namespace Halvix.Engine.Content;

/// <summary>The content's files, addressed by paths with forward slashes that cannot lead out of the folder.</summary>
internal sealed class ContentFolder(string root)
{
    /// <summary>The build's list of the files it shipped, without which a lost file could not be missed.</summary>
    private const string PACKING_LIST = "files.txt";

    public string Locate(string path) =>
        path.Split('/').Any(name => name is "" or "." or ".." || name.AsSpan().ContainsAny('\\', ':'))
            ? throw new ContentException(path, "it is not a path inside the content folder.")
            : Path.Combine(root, path);

    /// <summary>The paths of the files that are, or ought to be, in a folder and below it.</summary>
    public IEnumerable<string> List(string folder)
    {
        var location = Locate(folder.TrimEnd('/'));
        var packingList = Locate(PACKING_LIST);
        var found = Directory.Exists(location) ? Directory.GetFiles(location, "*", SearchOption.AllDirectories) : [];
        var shipped = File.Exists(packingList) ? File.ReadAllLines(packingList) : [];
        return found.Select(file => Path.GetRelativePath(root, file))
            .Concat(shipped)
            .Select(path => path.Replace('\\', '/'))
            .Where(path => path.StartsWith(folder, StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal);
    }
}
