using System.Text.Json.Serialization;

namespace Game.Configuration;

/// <summary>How the configuration assets are read.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(AudioSettings))]
[JsonSerializable(typeof(LocalSharedConfiguration))]
internal sealed partial class ConfigurationJsonContext : JsonSerializerContext;
