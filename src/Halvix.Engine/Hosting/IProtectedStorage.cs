namespace Halvix.Engine.Hosting;

/// <summary>Keeps secrets encrypted for the device's user.</summary>
public interface IProtectedStorage
{
    /// <summary>The secret, or null when none is stored. One that is stored but unreadable throws.</summary>
    string? Read(string key);

    void Write(string key, string secret);

    void DeleteAll();
}
