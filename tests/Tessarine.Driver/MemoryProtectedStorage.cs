using Halvix.Engine.Hosting;

namespace Tessarine.Driver;

/// <summary>Secrets that never leave the test's memory.</summary>
public sealed class MemoryProtectedStorage : IProtectedStorage
{
    public Dictionary<string, string> Secrets { get; } = [];

    /// <summary>While set, reading throws it.</summary>
    public Exception? Fault { get; set; }

    public string? Read(string key) => Fault is null ? Secrets.GetValueOrDefault(key) : throw Fault;

    public void Write(string key, string secret) => Secrets[key] = secret;

    public void DeleteAll() => Secrets.Clear();
}
