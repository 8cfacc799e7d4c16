using System.Text.Json.Serialization;
using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Managers;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.GeneratorLevelTriggers;
using Tessarine.Models.Shared.Levels;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Tessarine.Models.Json;

/// <summary>The design records' metadata, generated at build time so that start-up needs no reflection.</summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    PropertyNameCaseInsensitive = true,
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true,
    Converters = [typeof(TimedBoostsConverter)])]
[JsonSerializable(typeof(SharedWorld))]
[JsonSerializable(typeof(SharedMilestones))]
[JsonSerializable(typeof(SharedLevels))]
[JsonSerializable(typeof(SharedGeneratorLevelTriggers))]
[JsonSerializable(typeof(SharedManagers))]
[JsonSerializable(typeof(SharedCompanyPhone))]
[JsonSerializable(typeof(SharedRewardedTeachingData))]
[JsonSerializable(typeof(SharedTimedBoosts))]
[JsonSerializable(typeof(SharedMultiplyCurrencyTimedBoost))]
[JsonSerializable(typeof(SharedRewardMultiplierTimedBoost))]
[JsonSerializable(typeof(SharedSingleRewardTimedBoost))]
internal sealed partial class DesignJsonContext : JsonSerializerContext;
