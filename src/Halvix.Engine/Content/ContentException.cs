namespace Halvix.Engine.Content;

/// <summary>An asset is missing, damaged or not what was asked for.</summary>
public sealed class ContentException(string key, string problem, Exception? cause = null)
    : Exception($"The asset '{key}' could not be loaded: {problem}", cause);
