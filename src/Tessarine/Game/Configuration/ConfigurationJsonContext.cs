using System.Text.Json.Serialization;

namespace Game.Configuration;

/// <summary>How the configuration assets are read.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(AudioSettings))]
internal sealed partial class ConfigurationJsonContext : JsonSerializerContext;
