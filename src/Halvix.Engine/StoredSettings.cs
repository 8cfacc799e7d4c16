using System.Globalization;
using Halvix.Engine.Hosting;

namespace Halvix.Engine;

/// <summary>Small values kept on this device between runs. Changes are written at the end of the frame.</summary>
public static class StoredSettings
{
    /// <summary>Holds where a damaged settings file was set aside, from then until the game deletes the key.</summary>
    public const string DAMAGED_FILE_KEY = "DamagedSettingsFile";

    /// <summary>Why the settings file could not be written last time, or null when it could.</summary>
    public static Exception? WriteFailure => Runtime.Current.Settings.WriteFailure;

    public static bool HasKey(string key) => GetString(key) is not null;

    public static string? GetString(string key) => Runtime.Current.Settings.Get(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetString(string key, string value) => Runtime.Current.Settings.Set(key, value);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Runtime.Current.Settings.Remove(key);

    /// <summary>Forgets everything kept on this device, the secrets in protected storage included.</summary>
    public static void DeleteAll()
    {
        Application.Host.ProtectedStorage.DeleteAll();
        Runtime.Current.Settings.Clear();
    }
}
