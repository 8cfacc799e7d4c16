using Microsoft.Extensions.Logging;

namespace Halvix.Engine.Hosting;

/// <summary>Everything a run takes from outside, so that a window and a test can each supply their own.</summary>
public sealed record Host
{
    public required string ContentFolder { get; init; }

    public required string DataFolder { get; init; }

    public required TimeProvider Clock { get; init; }

    public required Random Random { get; init; }

    public required ILogger Logger { get; init; }

    public required IDevice Device { get; init; }

    public required IProtectedStorage ProtectedStorage { get; init; }

    public required string Version { get; init; }

    /// <summary>The two-letter code of the language that the device is set to, where that is known.</summary>
    public string? PreferredLanguage { get; init; }

    public bool IsDevelopmentBuild { get; init; }
}
