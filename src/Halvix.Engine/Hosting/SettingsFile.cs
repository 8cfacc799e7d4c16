using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Halvix.Engine.Hosting;

/// <summary>The file behind <see cref="StoredSettings"/>. It is replaced whole, so it is never seen half written.</summary>
internal sealed class SettingsFile
{
    public const string NAME = "settings.json";

    private readonly string path;
    private readonly ILogger logger;
    private readonly Dictionary<string, string> values = [];
    private bool isChanged;

    public SettingsFile(string path, ILogger logger)
    {
        this.path = path;
        this.logger = logger;
        if (File.Exists(path))
        {
            Load();
        }
    }

    /// <summary>Why the last write failed, or null when it succeeded or none was needed.</summary>
    public Exception? WriteFailure { get; private set; }

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        isChanged |= Get(key) != value;
        values[key] = value;
    }

    public void Remove(string key) => isChanged |= values.Remove(key);

    public void Clear()
    {
        values.Clear();
        isChanged = true;
    }

    /// <summary>Writes what changed. A write that failed is tried again at the next change, or when asked to.</summary>
    public void SaveChanges(bool retry = false)
    {
        if (!isChanged && !(retry && WriteFailure is not null))
        {
            return;
        }

        isChanged = false;
        try
        {
            AtomicFile.Write(path, Write);
            WriteFailure = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            WriteFailure = exception;
            logger.LogError(exception, "The settings could not be written to {Path}.", path);
        }
    }

    private void Write(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ToString();
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException
            or UnauthorizedAccessException)
        {
            values.Clear();
            SetAside(exception);
        }
    }

    /// <summary>Keeps what could not be read for the player to look at, and lets the run start without it.</summary>
    private void SetAside(Exception problem)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(p => !Path.Exists(p));
        try
        {
            File.Move(path, aside);
            Set(StoredSettings.DAMAGED_FILE_KEY, aside);
            logger.LogError(problem, "The settings file was damaged and has been set aside as {Path}.", aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogError(problem, "The settings file was damaged, and could not be set aside: {Problem}", exception.Message);
        }
    }
}
