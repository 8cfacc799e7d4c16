namespace Tessarine.Backend.Embedded;

/// <summary>Remote configuration from a folder: each .json or .txt file holds the value of the key it is named after.</summary>
internal sealed class FolderRemoteConfig(Worker worker, string folder) : IRemoteConfig
{
    // Touched by the worker thread alone.
    private Dictionary<string, string> fetched = [];

    private Dictionary<string, string> active = [];

    public Task Fetch() => worker.Start(() => fetched = ReadFolder());

    public Task Activate() => worker.Start(() => fetched, values => active = values);

    public string GetText(string key) => active.GetValueOrDefault(key, "");

    public bool GetBoolean(string key) => GetText(key).ToLowerInvariant() is "true" or "1";

    private Dictionary<string, string> ReadFolder()
    {
        try
        {
            return Directory.EnumerateFiles(folder)
                .Where(file => Path.GetExtension(file) is ".json" or ".txt")
                .ToDictionary(file => Path.GetFileNameWithoutExtension(file), file => File.ReadAllText(file).Trim());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new BackendException($"The remote configuration in '{folder}' cannot be read.", failure);
        }
    }
}
