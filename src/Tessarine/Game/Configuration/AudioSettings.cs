using System.Text.Json;

namespace Game.Configuration;

/// <summary>Which clip each effect and the music play, and how loud.</summary>
public sealed class AudioSettings : SingletonAsset
{
    public IReadOnlyList<AudioReference> AudioReferences { get; set; } = [];

    public string MusicAudioPath { get; set; } = "";

    public float SfxVolume { get; set; } = 1;

    public float MusicVolume { get; set; } = 1;

    internal static AudioSettings Parse(string json) =>
        JsonSerializer.Deserialize(json, ConfigurationJsonContext.Default.AudioSettings)
        ?? throw new JsonException("The audio settings are empty.");

    /// <summary>An effect and the catalog key of its clip.</summary>
    public sealed record AudioReference(AudioType AudioType, string AudioPath);
}
