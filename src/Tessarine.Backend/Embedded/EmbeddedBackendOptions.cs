using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tessarine.Backend.Embedded;

/// <summary>What the host tells the embedded backend.</summary>
/// <param name="DataFolder">The player's data folder, which holds the database.</param>
/// <param name="RemoteConfigFolder">The folder with one .json or .txt file for each remote-configuration key.</param>
public sealed record EmbeddedBackendOptions(string DataFolder, string RemoteConfigFolder)
{
    /// <summary>The cost of the PBKDF2-SHA512 hashes made from now on. A stored hash keeps the cost it was made with.</summary>
    public int PasswordHashIterations { get; init; } = 210_000;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Used on the frame thread only.</summary>
    public ILogger Logger { get; init; } = NullLogger.Instance;

    public string DatabasePath => Path.Combine(DataFolder, "tessarine.db");
}
