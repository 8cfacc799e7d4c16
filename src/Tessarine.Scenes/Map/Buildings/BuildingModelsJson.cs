using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessarine.Scenes.Map.Buildings;

/// <summary>Reads the file of models without reflection.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(Dictionary<string, BuildingModel>), TypeInfoPropertyName = "Models")]
internal sealed partial class BuildingModelsJson : JsonSerializerContext;
