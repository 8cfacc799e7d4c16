/*
 * Maps each kind of design data to a content file and reads it on demand. The instance comes from
 * JSON through Parse, which SingletonAsset registers as a catalog loader, so LoadInstances has to
 * finish before GetInstance can hand it out. Each accessor passes its path to Read, which goes to
 * the disk synchronously and keeps nothing, so a caller that needs the data often should hold on
 * to the result.
 */
using System.Text.Json;
using Halvix.Engine;
using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Json;
using Tessarine.Models.Managers;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.GeneratorLevelTriggers;
using Tessarine.Models.Shared.Levels;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Configuration;

/// <summary>Names the content files that hold the design data. Each accessor reads its file into a new record.</summary>
public sealed class LocalSharedConfiguration : SingletonAsset
{
    public required string LocalWorld { get; init; }

    public required string LocalMilestones { get; init; }

    public required string LocalLevels { get; init; }

    public required string LocalGeneratorLevelTriggers { get; init; }

    public required string LocalManagers { get; init; }

    public required string LocalCompanyPhone { get; init; }

    public required string LocalSharedTimedBoosts { get; init; }

    public required string LocalSharedTeachingCards { get; init; }

    public SharedWorld GetWorld() => Read<SharedWorld>(LocalWorld);

    public SharedMilestones GetMilestones() => Read<SharedMilestones>(LocalMilestones);

    public SharedLevels GetLevels() => Read<SharedLevels>(LocalLevels);

    public SharedGeneratorLevelTriggers GetGeneratorLevelTriggers() =>
        Read<SharedGeneratorLevelTriggers>(LocalGeneratorLevelTriggers);

    public SharedManagers GetManagers() => Read<SharedManagers>(LocalManagers);

    public SharedCompanyPhone GetCompanyPhone() => Read<SharedCompanyPhone>(LocalCompanyPhone);

    public SharedTimedBoosts GetSharedTimedBoosts() => Read<SharedTimedBoosts>(LocalSharedTimedBoosts);

    public SharedRewardedTeachingData GetSharedTeachingCards() => Read<SharedRewardedTeachingData>(LocalSharedTeachingCards);

    /// <summary>
    /// Text that holds only the JSON literal null deserializes to null and ends in the exception
    /// here; a missing required path makes the serializer throw by itself.
    /// </summary>
    internal static LocalSharedConfiguration Parse(string json) =>
        JsonSerializer.Deserialize(json, ConfigurationJsonContext.Default.LocalSharedConfiguration)
        ?? throw new JsonException("The local design configuration is empty.");

    /// <summary>
    /// Paths are relative to the content folder: Path.Combine drops the folder when the second path
    /// is rooted. A missing file surfaces as the exception of File.ReadAllText.
    /// </summary>
    private static T Read<T>(string path)
        where T : class => DesignJson.Read<T>(File.ReadAllText(Path.Combine(Application.Host.ContentFolder, path)));
}
