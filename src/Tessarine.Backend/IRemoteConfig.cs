namespace Tessarine.Backend;

/// <summary>Values that can change without a new build. Fetched values are not seen until they are activated.</summary>
public interface IRemoteConfig
{
    /// <summary>Fetches every value afresh; nothing is cached.</summary>
    Task Fetch();

    Task Activate();

    /// <summary>The active value; empty when there is none.</summary>
    string GetText(string key);

    /// <summary>Whether the active value is "true" or "1".</summary>
    bool GetBoolean(string key);
}
