using Halvix.Engine.Hosting;

namespace Tessarine.Driver;

/// <summary>Secrets that never leave the test's memory.</summary>
public sealed class MemoryProtectedStorage : IProtectedStorage
{
    public Dictionary<string, string> Secrets { get; } = [];

    public string? Read(string key) => Secrets.GetValueOrDefault(key);

    public void Write(string key, string secret) => Secrets[key] = secret;

    public void DeleteAll() => Secrets.Clear();
}
